using SkiaSharp;

namespace Tamberwick.Engine.Text;

/// <summary>A text shaped, wrapped and shrunk for one box, ready to be painted any number of times.</summary>
public sealed class TextLayout
{
    private static readonly LayoutCache Cache = new((text, style, box) => new TextLayout(text, style, box));

    [ThreadStatic]
    private static SKPaint? brush;

    private readonly Cluster[] clusters;
    private readonly TextBlock block;
    private readonly List<GlyphRun> runs = [];

    private TextLayout(string text, TextStyle style, Vector2 box)
    {
        var rich = new RichText(text, style);
        PlainText = rich.Plain;
        clusters = Cluster.Shape(rich, style.Font);

        var fitter = new TextFitter(PlainText, clusters, style, box);
        block = fitter.Fit();
        Fits = fitter.Holds(block);

        // Both alignments count in halves of the spare room: none, one or two.
        var width = float.IsFinite(box.X) ? box.X : Size.X;
        var top = float.IsFinite(box.Y) ? (box.Y - Size.Y) * (int)style.VerticalAlign / 2 : 0;
        foreach (var line in block.Lines)
        {
            var left = (width - line.Width) * (int)style.Align / 2;
            runs.AddRange(GlyphRun.Of(clusters, line, FontSize, new Vector2(left, top + line.Baseline)));
        }
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText { get; }

    /// <summary>The number of characters as a reader counts them, blanks included: the typewriter's steps.</summary>
    public int Length => clusters.Length;

    /// <summary>The room that the text takes.</summary>
    public Vector2 Size => block.Size;

    /// <summary>False when the text spills out of its box even at its smallest size.</summary>
    public bool Fits { get; }

    /// <summary>The size that the text was shrunk to.</summary>
    public float FontSize => block.FontSize;

    /// <summary>The plain text, line by line as it was wrapped.</summary>
    public IEnumerable<string> Lines => block.Lines.Select(line => PlainText[IndexOf(line.Start)..IndexOf(line.End)]);

    /// <summary>Lays a text out in a box, either side of which may be infinite to measure it.</summary>
    public static TextLayout Of(string text, TextStyle style, Vector2 box) => Cache.Get(text, style, box);

    /// <summary>
    /// Paints the first <paramref name="visible"/> characters into the box, whose top left is the canvas's origin. The
    /// outline reaches <paramref name="outlineWidth"/> beyond the letters. The colour's alpha fades everything.
    /// </summary>
    public void Paint(SKCanvas canvas, SKColor color, SKColor outlineColor, float outlineWidth, int visible)
    {
        var paint = brush ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var opacity = color.Alpha / 255f;

        if (outlineWidth > 0 && outlineColor.Alpha > 0)
        {
            // The outline fades faster, or it would show through the letters. A layer would cost far more.
            paint.Color = Faded(outlineColor, opacity * opacity);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outlineWidth * 2;
            foreach (var run in runs)
                run.Draw(canvas, paint, visible);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var run in runs)
        {
            paint.Color = run.Color is { } tagged ? Faded(tagged.Beside(color), opacity) : color;
            run.Draw(canvas, paint, visible);
        }
    }

    private static SKColor Faded(SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));

    private int IndexOf(int cluster) => cluster < Length ? clusters[cluster].Index : PlainText.Length;
}
