using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>Places the active children of its object side by side, every frame, by the sizes of their rectangles.</summary>
public sealed class Layout : Component
{
    private readonly List<SceneObject> items = [];
    private readonly List<Vector2> rowSizes = [];

    private Layout(int columns, Vector2 spacing) => (Columns, Spacing) = (columns, spacing);

    public int Columns { get; set; }
    public Vector2 Spacing { get; set; }

    /// <summary>Where the block of children, and each row in it, lies in the rectangle.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Whether the rectangle takes the size of its children, as the content of a scroll view does.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The room left on every side of the children.</summary>
    public float Padding { get; set; }

    public static Layout Row(float spacing) => new(int.MaxValue, new Vector2(spacing));

    public static Layout Column(float spacing) => new(1, new Vector2(spacing));

    public static Layout Grid(int columns, float spacingX, float spacingY) => new(columns, new(spacingX, spacingY));

    /// <summary>Places the children now, for code that cannot wait until the end of the frame.</summary>
    public void Arrange()
    {
        var block = Measure();
        var rect = Owner.Rect!;
        if (FitsContent)
            rect.Size = block + new Vector2(2 * Padding);

        var room = Box.Around(rect.Box.Center, rect.Size - new Vector2(2 * Padding));
        var top = room.At(Align).Y + block.Y * (1 - Align.Y);
        var x = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var row = rowSizes[i / Columns];
            if (i % Columns == 0)
                x = room.At(Align).X - row.X * Align.X;

            var item = items[i].Rect!;
            var corner = new Vector2(x, top - (row.Y + item.Size.Y) / 2);
            items[i].LocalPosition = (corner + item.Size * item.Pivot).WithZ();
            x += item.Size.X + Spacing.X;
            if (i % Columns == Columns - 1)
                top -= row.Y + Spacing.Y;
        }
    }

    protected override void OnLateFrame() => Arrange();

    private Vector2 Measure()
    {
        items.Clear();
        rowSizes.Clear();
        foreach (var child in Owner.Children)
        {
            if (child is not { Active: true, IsDoomed: false, Rect: { IgnoresLayout: false } rect })
                continue;

            if (child.Get<Layout>() is { FitsContent: true } inner)
                inner.Arrange();
            if (items.Count % Columns == 0)
                rowSizes.Add(rect.Size);
            else
                rowSizes[^1] = new(rowSizes[^1].X + Spacing.X + rect.Size.X, Math.Max(rowSizes[^1].Y, rect.Size.Y));
            items.Add(child);
        }

        var block = new Vector2(0, Spacing.Y * Math.Max(0, rowSizes.Count - 1));
        foreach (var row in rowSizes)
            block = new Vector2(Math.Max(block.X, row.X), block.Y + row.Y);
        return block;
    }
}
