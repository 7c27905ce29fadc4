namespace Tamberwick.Engine.Graphics;

/// <summary>A sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer(Sprite sprite) : Graphic
{
    public Sprite Sprite { get; set; } = sprite;

    public override void Draw(Painter painter) =>
        painter.Draw(Sprite, Matrix3x2.CreateScale(1 / Camera.UiUnitsPerWorldUnit), Color, Material);
}
