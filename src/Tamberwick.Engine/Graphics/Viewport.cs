namespace Tamberwick.Engine.Graphics;

/// <summary>Where the camera's view lies in a window of any size: as large as fits, on whole pixels, centred.</summary>
public readonly record struct Viewport(int WindowWidth, int WindowHeight)
{
    /// <summary>The view in pixels, counted from the window's top left corner.</summary>
    public Box Pixels
    {
        get
        {
            var window = new Vector2(WindowWidth, WindowHeight);
            var fit = window / Camera.View.Size;
            var size = Vector2.Round(Camera.View.Size * Math.Min(fit.X, fit.Y));
            var corner = Vector2.Truncate((window - size) / 2);
            return new Box(corner, corner + size);
        }
    }

    public float PixelsPerUiUnit => WorldToPixels.M11 / Camera.UiUnitsPerWorldUnit;

    public Matrix3x2 WorldToPixels
    {
        get
        {
            var scale = Pixels.Size / Camera.View.Size;
            return new Matrix3x2(scale.X, 0, 0, -scale.Y, Pixels.Center.X, Pixels.Center.Y);
        }
    }

    public Vector2 ToWorld(Vector2 pixel) =>
        Matrix3x2.Invert(WorldToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;
}
