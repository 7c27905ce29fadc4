namespace Tamberwick.Engine;

/// <summary>A component that wants to know when the window is minimised, loses focus or closes.</summary>
public interface IPauseListener
{
    void OnAppPaused();
}
