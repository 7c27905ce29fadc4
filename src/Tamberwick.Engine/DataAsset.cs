namespace Tamberwick.Engine;

/// <summary>Shared data that belongs to no scene and lasts as long as the app.</summary>
public abstract class DataAsset
{
    public string name = "";

    public override string ToString() => name.Length > 0 ? name : GetType().Name;
}
