using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>The widths of the edges that keep their size when a sprite is stretched.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>A vector picture, measured in UI units. It is turned into pixels only when it is first drawn.</summary>
public abstract class Sprite(string name)
{
    public string Name => name;

    /// <summary>The picture's extent around its pivot, with y up.</summary>
    public abstract Box Bounds { get; }

    public virtual Slice? Slice => null;

    public Vector2 Size => Bounds.Size;

    /// <summary>The picture stretched over RGBA pixels with straight alpha, for use outside the scene.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
        return bitmap;
    }

    public override string ToString() => name;

    /// <summary>Paints the picture with its top left corner at the origin and y down.</summary>
    protected internal abstract void Paint(SKCanvas canvas);
}
