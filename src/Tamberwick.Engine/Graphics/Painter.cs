/*
 * Turns what graphics ask to draw into textured quads on the draw list. Before an object's
 * graphics run, the renderer sets the matrix, look and clip that these calls read, so a painter's
 * results hold only for the object being drawn. A sprite is tested against the clip, its fineness
 * in pixels per sprite unit is worked out, and the atlas is asked for a region. If the atlas has
 * none, the sprite is left out of this frame. A material then adds a second layer of quads, cut
 * from the sprite's silhouette.
 */
namespace Tamberwick.Engine.Graphics;

/// <summary>What a <see cref="Graphic"/> draws with. All places are in the space of the graphic's object.</summary>
public sealed class Painter
{
    private static readonly Box whole = new(Vector2.Zero, Vector2.One);

    private readonly Atlas atlas;
    private readonly DrawList list;

    internal Painter(Atlas atlas, DrawList list) => (this.atlas, this.list) = (atlas, list);

    internal Matrix3x2 ToPixels { get; set; }
    internal Look Look { get; set; }

    /// <summary>The pixels that may be drawn on.</summary>
    internal Box Clip { get; set; }

    private Finish Finish => Look.Greyed ? Finish.Grey : Finish.Plain;

    public bool CanSee(Box box) => box.Transformed(ToPixels).Overlaps(Clip);

    /// <summary>Draws a sprite around its pivot; the pose takes the sprite's units to the object's.</summary>
    public void Draw(Sprite sprite, in Matrix3x2 pose, Color color, Material? material = null) =>
        Draw(sprite, pose * ToPixels, sprite.Bounds, whole, color, material);

    /// <summary>Stretches a sprite over a box.</summary>
    public void Draw(Sprite sprite, Box box, Color color, Material? material = null) =>
        Draw(sprite, ToPixels, box, whole, color, material);

    /// <summary>Draws only a part, given in shares, of a sprite that is stretched over a box.</summary>
    public void DrawPart(Sprite sprite, Box box, Box part, Color color, Material? material = null) =>
        Draw(sprite, ToPixels, box, part, color, material);

    /// <summary>Stretches the middle of a sprite over a box. The edges keep their size, as far as they fit.</summary>
    public void DrawSliced(Sprite sprite, Slice slice, Box box, float edgeScale, Color color, Material? material)
    {
        if (!CanSee(box))
            return;

        // With y up, low holds the left and bottom edges and high the right and top ones.
        Vector2 low = new(slice.Left, slice.Bottom), high = new(slice.Right, slice.Top);
        // The floor of one unit avoids dividing by zero when a slice has no edges. Edges of 20 and
        // 20 in a box 30 wide give 0.75, so each shrinks to 15 and they meet without overlapping.
        var room = box.Size / Vector2.Max(low + high, Vector2.One);
        var scale = Math.Min(edgeScale, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        // Fineness follows the scale of the edges, so the stretched middle does not call for a
        // larger picture.
        var fineness = Fineness(ToPixels, new Vector2(scale));
        if (!atlas.TryGet(sprite, fineness, Finish, out var region))
            return;

        var silhouette = default(AtlasRegion);
        var coated = material is not null && atlas.TryGet(sprite, fineness, Finish.Silhouette, out silhouette);
        for (var cell = 0; cell < 9; cell++)
        {
            // Cells run by rows from the bottom left: cell 5 is column 2, row 1, the right edge.
            var (x, y) = (cell % 3, cell / 3);
            var area = new Box(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
            var part = new Box(new(shares[x].X, shares[y].Y), new(shares[x + 1].X, shares[y + 1].Y));
            Quad(region, ToPixels, area, part, color);
            // The coat gets the whole box as well as the cell, so its colours run across all nine
            // cells instead of starting anew in each.
            if (coated)
                Coat(silhouette, ToPixels, area, part, box, color, material!);
        }
    }

    public void Fill(Box box, Color color)
    {
        // Only the middle of the blank picture is sampled, which keeps the region's borders out of
        // the fill.
        if (atlas.TryGet(Blank.Sprite, 1, Finish, out var blank))
            Quad(blank, ToPixels, box, new Box(new(0.4f), new(0.6f)), color);
    }

    /// <summary>Lets a drawing paint with its origin at a point.</summary>
    public void DrawOnCanvas(ICanvasDrawing drawing, Vector2 origin) =>
        list.Add(drawing, new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y) * ToPixels, Look, Clip);

    // Pixels for each unit of a sprite, along the axis that needs more.
    private static float Fineness(in Matrix3x2 m, Vector2 stretch) =>
        Math.Max(new Vector2(m.M11, m.M12).Length() * stretch.X, new Vector2(m.M21, m.M22).Length() * stretch.Y);

    private static Box PartOf(Box box, Box shares) => new(box.At(shares.Min), box.At(shares.Max));

    /// <summary>
    /// Corners 0 to 3 give (0,0), (1,0), (1,1) and (0,1), a walk around the outline.
    /// </summary>
    private static Vector2 CornerShare(int corner) => new(corner is 1 or 2 ? 1 : 0, corner >> 1);

    // A page's rows run downwards.
    private static Vector2 Texel(AtlasRegion region, Vector2 share) => region.Pixels.At(share with { Y = 1 - share.Y });

    private void Draw(Sprite sprite, in Matrix3x2 toPixels, Box box, Box part, Color color, Material? material)
    {
        if (!box.Transformed(toPixels).Overlaps(Clip))
            return;

        // Measured on the full box, not the part, so a bar that fills up keeps one fineness
        // throughout.
        var fineness = Fineness(toPixels, box.Size / sprite.Size);
        if (!atlas.TryGet(sprite, fineness, Finish, out var region))
            return;

        // The same shares cut both the box and the texture, so a part is cropped, not squeezed.
        var area = PartOf(box, part);
        Quad(region, toPixels, area, part, color);
        if (material is not null && atlas.TryGet(sprite, fineness, Finish.Silhouette, out var silhouette))
            Coat(silhouette, toPixels, area, part, box, color, material);
    }

    private void Quad(AtlasRegion region, in Matrix3x2 toPixels, Box area, Box part, Color color)
    {
        var faded = color.WithAlpha(color.A * Look.Opacity).ToSkia();
        list.BeginQuad(region.Page, Clip);
        for (var corner = 0; corner < 4; corner++)
        {
            var share = CornerShare(corner);
            list.AddCorner(Vector2.Transform(area.At(share), toPixels), Texel(region, part.At(share)), faded);
        }
    }

    private void Coat(AtlasRegion region, in Matrix3x2 toPixels, Box area, Box part, Box box, Color color, Material coat)
    {
        var detail = coat.Detail;
        for (var cell = 0; cell < detail * detail; cell++)
        {
            list.BeginQuad(region.Page, Clip);
            for (var corner = 0; corner < 4; corner++)
            {
                // With a detail of 12, cell 14 is column 2, row 1, and its corner 2 lies at (3/12,
                // 2/12) of the area.
                var share = (new Vector2(cell % detail, cell / detail) + CornerShare(corner)) / detail;
                var at = area.At(share);
                var tint = coat.CoatAt((at - box.Min) / box.Size);
                // Only the alpha of the sprite's colour counts here: the coat fades with the
                // sprite but keeps its own hue.
                var faded = tint.WithAlpha(tint.A * color.A * Look.Opacity).ToSkia();
                list.AddCorner(Vector2.Transform(at, toPixels), Texel(region, part.At(share)), faded);
            }
        }
    }

    private sealed class Blank() : Sprite("Blank")
    {
        /// <summary>
        /// One shared instance lets every fill ask the atlas for the same sprite.
        /// </summary>
        public static Blank Sprite { get; } = new();

        public override Box Bounds => Box.Around(Vector2.Zero, new Vector2(16));

        protected internal override void Paint(SkiaSharp.SKCanvas canvas) => canvas.DrawColor(SkiaSharp.SKColors.White);
    }
}
