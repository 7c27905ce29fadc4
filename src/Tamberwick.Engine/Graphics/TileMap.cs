namespace Tamberwick.Engine.Graphics;

/// <summary>A grid of cells one world unit wide, each with a tile and a colour. Cell (0, 0) starts at the object.</summary>
public sealed class TileMap : Graphic
{
    private readonly Dictionary<(int X, int Y), (Sprite Tile, Color Color)> cells = [];

    public (int X, int Y) CellAt(Vector3 world)
    {
        var local = Owner.ToLocal(world.XY());
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public Sprite? TileAt((int X, int Y) cell) => cells.GetValueOrDefault(cell).Tile;

    public void SetTile((int X, int Y) cell, Sprite tile, Color color) => cells[cell] = (tile, color);

    public override void Draw(Painter painter)
    {
        foreach (var ((x, y), (tile, color)) in cells)
            painter.Draw(tile, new Box(new Vector2(x, y), new Vector2(x + 1, y + 1)), color * Color);
    }
}
