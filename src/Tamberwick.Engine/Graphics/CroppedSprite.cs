using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>A sprite without its empty margins, which would cost atlas room and fill rate. The pivot stays.</summary>
internal sealed class CroppedSprite(Sprite whole, Box bounds) : Sprite(whole.Name)
{
    // Hairlines may be too faint to be measured, and filtering needs a clear edge.
    private const float Margin = 2;

    public override Box Bounds => bounds;

    public static CroppedSprite Of(Sprite whole)
    {
        var info = new SKImageInfo((int)whole.Size.X + 1, (int)whole.Size.Y + 1, SKColorType.Alpha8);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        whole.Paint(canvas);

        Vector2 min = whole.Size, max = Vector2.Zero;
        for (var y = 0; y < info.Height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, info.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            min = Vector2.Min(min, new Vector2(first, whole.Size.Y - y - 1));
            max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0) + 1, whole.Size.Y - y));
        }

        var corner = whole.Bounds.Min;
        var margin = new Vector2(Margin);
        return new CroppedSprite(whole, new Box(corner + Vector2.Min(min, max) - margin, corner + max + margin));
    }

    protected internal override void Paint(SKCanvas canvas)
    {
        canvas.Translate(whole.Bounds.Min.X - bounds.Min.X, bounds.Max.Y - whole.Bounds.Max.Y);
        whole.Paint(canvas);
    }
}
