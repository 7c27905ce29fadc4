namespace Tamberwick.Engine.Localization;

/// <summary>A component that shows texts. It is refreshed after a change of language, also while inactive.</summary>
public interface ILocalized
{
    void Refresh();
}
