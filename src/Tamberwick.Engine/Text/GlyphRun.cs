using SkiaSharp;

namespace Tamberwick.Engine.Text;

/// <summary>A stretch of a line in one font and look, which is drawn with a single call.</summary>
internal sealed class GlyphRun
{
    private readonly ArraySegment<Cluster> clusters;
    private readonly float size;
    private readonly Vector2 origin;

    // The whole run, and each beginning of it that the typewriter has shown, by cluster count less one.
    private readonly SKTextBlob?[] blobs;

    private GlyphRun(ArraySegment<Cluster> clusters, float fontSize, Vector2 origin)
    {
        this.clusters = clusters;
        this.origin = origin;
        size = fontSize * clusters[0].Look.Scale;
        blobs = new SKTextBlob?[clusters.Count];
    }

    public TextColor? Color => clusters[0].Look.Color;

    /// <summary>The runs of a line whose baseline starts at the pen.</summary>
    public static IEnumerable<GlyphRun> Of(Cluster[] clusters, TextLine line, float fontSize, Vector2 pen)
    {
        for (int start = line.Start, end = start + 1; end <= line.End; end++)
        {
            var first = clusters[start];
            if (end < line.End && clusters[end].Font == first.Font && clusters[end].Look == first.Look)
                continue;

            var run = new ArraySegment<Cluster>(clusters, start, end - start);
            yield return new GlyphRun(run, fontSize, pen);
            pen.X += run.Sum(cluster => cluster.Width) * fontSize;
            start = end;
        }
    }

    /// <summary>Draws what the run holds of the text's first so many clusters.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, int visible)
    {
        if (visible <= clusters.Offset)
            return;

        // Two threads may both build a blob; they build the same one.
        var count = Math.Min(visible - clusters.Offset, clusters.Count);
        if ((blobs[count - 1] ??= Build(count)) is { } blob)
            canvas.DrawText(blob, origin.X, origin.Y, paint);
    }

    private SKTextBlob? Build(int count)
    {
        var glyphs = clusters[..count].SelectMany(cluster => cluster.Glyphs).ToArray();
        if (glyphs.Length == 0)
            return null;

        var positions = new SKPoint[glyphs.Length];
        var pen = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            positions[i] = new SKPoint((pen + glyphs[i].Offset.X) * size, glyphs[i].Offset.Y * size);
            pen += glyphs[i].Advance;
        }

        using var font = clusters[0].Font.Face.AtSize(size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Array.ConvertAll(glyphs, glyph => glyph.Id), font, positions);
        return builder.Build();
    }
}
