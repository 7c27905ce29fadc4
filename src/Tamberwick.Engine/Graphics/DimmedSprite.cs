using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>A sprite drained of colour and light, as something that is not yet won.</summary>
public sealed class DimmedSprite(Sprite bright) : Sprite(bright.Name)
{
    private static readonly SKColorFilter dusk = SKColorFilter.CreateColorMatrix(
    [
        0.1f, 0.18f, 0.04f, 0, 0.1f,
        0.1f, 0.18f, 0.04f, 0, 0.08f,
        0.12f, 0.2f, 0.05f, 0, 0.15f,
        0, 0, 0, 1, 0,
    ]);

    public override Box Bounds => bright.Bounds;

    protected internal override void Paint(SKCanvas canvas)
    {
        using var filter = new SKPaint { ColorFilter = dusk };
        canvas.SaveLayer(filter);
        bright.Paint(canvas);
        canvas.Restore();
    }
}
