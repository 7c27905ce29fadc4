namespace Tamberwick.Tools.Shots;

/// <summary>A walk through some screens that photographs each. Every subclass is found and run by the command.</summary>
public abstract class Tour
{
    public string Name => GetType().Name[..^nameof(Tour).Length];

    public abstract void Walk(Album album);
}
