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

    public override string ToString() => name;

    /// <summary>Paints the picture with its top left corner at the origin and y down.</summary>
    protected internal abstract void Paint(SKCanvas canvas);
}
