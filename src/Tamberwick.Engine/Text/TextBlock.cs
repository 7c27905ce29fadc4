namespace Tamberwick.Engine.Text;

/// <summary>Clusters set in lines at one font size.</summary>
internal sealed class TextBlock(Cluster[] clusters, float fontSize)
{
    // In ems, and the same for every script, so that one box suits all languages and neighbours share a baseline.
    private const float LineHeight = 1.15f;
    private const float CapHeight = 0.705f;
    private const float Descent = (LineHeight - CapHeight) / 2;

    private float lastSpacing;

    public float FontSize => fontSize;

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Adds the clusters from start up to end as the next line, without the blanks that trail them.</summary>
    public void AddLine(int start, int end)
    {
        while (end > start && clusters[end - 1].IsSpace)
            end--;

        float width = 0, scale = end > start ? 0 : 1, spacing = LineHeight;
        foreach (var cluster in clusters.AsSpan(start..end))
        {
            width += cluster.Width * fontSize;
            scale = Math.Max(scale, cluster.Look.Scale);
            spacing = Math.Max(spacing, cluster.Font.LineSpacing);
        }

        // A script's extra room goes between lines only, half from each, so a single line stays low.
        var em = fontSize * scale;
        var gap = Lines.Count == 0 ? 0 : ((lastSpacing + spacing) / 2 - LineHeight) * em;
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + gap + LineHeight * em);
        Lines.Add(new TextLine(start, end, width, Size.Y - Descent * em));
        lastSpacing = spacing;
    }
}

/// <summary>The clusters from Start up to End, and their baseline below the top of the block.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);
