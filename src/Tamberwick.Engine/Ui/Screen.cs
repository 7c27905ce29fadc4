namespace Tamberwick.Engine.Ui;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait }

/// <summary>The area that the UI lies on, and the part of it that nothing covers.</summary>
public sealed record Screen(Vector2 Size, Box SafeArea, ScreenOrientation Orientation)
{
    // A desktop window has no notch: all of the letterboxed view is safe.
    private static readonly AppLocal<Screen> current =
        new(() => new Screen(Canvas.Size, new Box(Vector2.Zero, Canvas.Size), ScreenOrientation.LandscapeLeft));

    public static Screen Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
