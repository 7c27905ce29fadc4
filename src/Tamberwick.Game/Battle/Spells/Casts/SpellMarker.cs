namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Shows what a dragged spell would reach, with its icon under the pointer.</summary>
public sealed class SpellMarker : Graphic
{
    private const float IconSize = 1.1f;

    public required Sprite shape;
    public required Sprite icon;

    /// <summary>The width and height of the area in the world. Perks change it, so it is asked for.</summary>
    public required Func<Vector2> area;

    public override void Draw(Painter painter)
    {
        var beat = 1 + 0.06f * (float)Math.Sin(Time.Unscaled * 7);
        painter.Draw(shape, Box.Around(Vector2.Zero, area() / Owner.Scale), Color);
        painter.Draw(icon, Box.Around(Vector2.Zero, new Vector2(IconSize * beat) / Owner.Scale), Color.White);
    }
}
