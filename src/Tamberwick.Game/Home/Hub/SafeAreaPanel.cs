namespace Tamberwick.Game.Home.Hub;

/// <summary>Keeps the rectangle of its object clear of a screen's notches and rounded corners.</summary>
public abstract class SafeAreaPanel : Component
{
    private Screen? fittedTo;

    /// <summary>The part of a screen that the panel takes, in shares of the screen's size.</summary>
    protected virtual Box Anchors(Screen screen) =>
        new(screen.SafeArea.Min / screen.Size, screen.SafeArea.Max / screen.Size);

    protected void FitIfScreenChanged()
    {
        if (Screen.Current == fittedTo)
            return;

        fittedTo = Screen.Current;
        var panel = Owner.Stretched().Rect!;
        (panel.AnchorMin, panel.AnchorMax) = Anchors(fittedTo);
    }

    protected override void OnStart() => FitIfScreenChanged();
}

/// <summary>Fits the safe area once.</summary>
public sealed class SafeAreaAdjuster : SafeAreaPanel;

/// <summary>Fits the safe area, and again whenever the screen changes.</summary>
public class SafeAreaFitter : SafeAreaPanel
{
    protected override void OnFrame() => FitIfScreenChanged();
}

/// <summary>Gives way only on the side that a landscape screen is turned towards.</summary>
public sealed class SafeAreaLeftSideOnly : SafeAreaFitter
{
    protected override Box Anchors(Screen screen)
    {
        var safe = base.Anchors(screen);
        return new Box(
            new Vector2(screen.Orientation == ScreenOrientation.LandscapeLeft ? safe.Min.X : 0, 0),
            new Vector2(screen.Orientation == ScreenOrientation.LandscapeRight ? safe.Max.X : 1, 1));
    }
}
