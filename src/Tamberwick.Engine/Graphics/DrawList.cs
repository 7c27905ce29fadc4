using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>What an object inherits from its ancestors when it is drawn.</summary>
public readonly record struct Look(float Opacity, bool Greyed);

/// <summary>Something drawn with the canvas itself, such as text. It ends a batch, so crowds must not use it.</summary>
public interface ICanvasDrawing
{
    /// <summary>Paints in the object's units, with y down.</summary>
    void Paint(SKCanvas canvas, Look look);
}

/// <summary>A frame's drawing, recorded first so that the atlas is complete before any of it is used.</summary>
internal sealed class DrawList
{
    private const int MostQuadsInBatch = 4096;

    private readonly List<Command> commands = [];
    private readonly List<SKPoint> corners = [];
    private readonly List<SKPoint> texels = [];
    private readonly List<SKColor> colors = [];
    private readonly Dictionary<int, Mesh> meshes = [];

    public void AddCorner(Vector2 pixel, Vector2 texel, SKColor color)
    {
        corners.Add(new SKPoint(pixel.X, pixel.Y));
        texels.Add(new SKPoint(texel.X, texel.Y));
        colors.Add(color);
    }

    /// <summary>Announces four corners, which join the last batch when they can.</summary>
    public void BeginQuad(AtlasPage page, Box clip)
    {
        if (commands.Count == 0 || commands[^1].Page != page || commands[^1].Clip != clip
            || corners.Count - commands[^1].FirstCorner == MostQuadsInBatch * 4)
        {
            commands.Add(new Command(clip, corners.Count, page));
        }
    }

    public void Add(ICanvasDrawing drawing, Matrix3x2 matrix, Look look, Box clip) =>
        commands.Add(new Command(clip, corners.Count, null, drawing, matrix, look));

    /// <summary>Draws and forgets the frame. A GPU, if the canvas is on one, takes the pages that are full.</summary>
    public void PlayAndClear(SKCanvas canvas, GRContext? gpu)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var (clip, first, page, drawing, m, look) = commands[i];
            var saved = canvas.Save();
            canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            if (page is not null)
            {
                var end = i + 1 < commands.Count ? commands[i + 1].FirstCorner : corners.Count;
                DrawBatch(canvas, gpu, page, first, end - first);
            }
            else
            {
                canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                Paint(canvas, drawing!, look);
            }

            canvas.RestoreToCount(saved);
        }

        commands.Clear();
        corners.Clear();
        texels.Clear();
        colors.Clear();
    }

    private static void Paint(SKCanvas canvas, ICanvasDrawing drawing, Look look)
    {
        try
        {
            drawing.Paint(canvas, look);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    // Skia takes whole arrays, so a batch borrows a mesh of the next size up and leaves the spare quads empty.
    private void DrawBatch(SKCanvas canvas, GRContext? gpu, AtlasPage page, int first, int count)
    {
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        if (!meshes.TryGetValue(capacity, out var mesh))
            meshes[capacity] = mesh = new Mesh(capacity);

        corners.CopyTo(first, mesh.Corners, 0, count);
        texels.CopyTo(first, mesh.Texels, 0, count);
        colors.CopyTo(first, mesh.Colors, 0, count);
        mesh.Corners.AsSpan(count).Fill(mesh.Corners[0]);

        using var vertices =
            SKVertices.CreateCopy(SKVertexMode.Triangles, mesh.Corners, mesh.Texels, mesh.Colors, mesh.Indices);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, page.BrushOn(gpu));
    }

    private readonly record struct Command(
        Box Clip, int FirstCorner, AtlasPage? Page, ICanvasDrawing? Drawing = null, Matrix3x2 Matrix = default,
        Look Look = default);

    private sealed class Mesh(int capacity)
    {
        private static readonly int[] twoTriangles = [0, 1, 2, 0, 2, 3];

        public SKPoint[] Corners { get; } = new SKPoint[capacity];
        public SKPoint[] Texels { get; } = new SKPoint[capacity];
        public SKColor[] Colors { get; } = new SKColor[capacity];

        public ushort[] Indices { get; } =
            [.. Enumerable.Range(0, capacity / 4 * 6).Select(i => (ushort)(i / 6 * 4 + twoTriangles[i % 6]))];
    }
}
