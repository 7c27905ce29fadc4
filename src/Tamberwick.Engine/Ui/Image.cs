using Tamberwick.Engine.Graphics;

namespace Tamberwick.Engine.Ui;

/// <summary>A picture in a UI rectangle. A sliced sprite fills it; any other keeps its shape and fits inside.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    /// <summary>The picture; without one nothing is drawn.</summary>
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How much of the picture shows, from the left, as in a progress bar.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Scales the edges of a sliced sprite, for small or large things cut from the same drawing.</summary>
    public float EdgeScale { get; set; } = 1;

    public override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount == 0)
            return;

        var box = Owner.Rect!.Box;
        var filled = new Box(Vector2.Zero, new Vector2(FillAmount, 1));
        if (Sprite.Slice is { } slice)
        {
            painter.DrawSliced(Sprite, slice, box with { Max = box.At(filled.Max) }, EdgeScale, Color, Material);
            return;
        }

        var fit = box.Size / Sprite.Size;
        painter.DrawPart(Sprite, Box.Around(box.Center, Sprite.Size * Math.Min(fit.X, fit.Y)), filled, Color, Material);
    }
}
