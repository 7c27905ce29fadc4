namespace Tamberwick.Engine.Text;

/// <summary>Wraps a shaped text and finds the largest size at which it fits its box.</summary>
internal sealed class TextFitter(string text, Cluster[] clusters, TextStyle style, Vector2 box)
{
    private const float SizeStep = 0.5f;

    // A box made from a measured size must hold its text in spite of rounding.
    private const float Slack = 0.05f;

    // How much smaller a text may be set to pull a lone last character up into the line before it.
    private const float LoneEndShrink = 0.85f;

    private bool[]? breaks;

    private bool[] Breaks => breaks ??= LineBreaks.Find(text, clusters);

    public bool Holds(TextBlock block) => block.Size.X <= box.X + Slack && block.Size.Y <= box.Y + Slack;

    public TextBlock Fit()
    {
        var full = Set(style.Size);
        if (Holds(full))
            return WithoutLoneEnd(full, Math.Max(style.MinSize, style.Size * LoneEndShrink));

        var minSize = Math.Min(Math.Max(style.MinSize, SizeStep), style.Size);
        var best = Set(minSize);
        if (!Holds(best))
            return Set(minSize, splitWords: true);

        // Halves the range between the steps down that are known to be too few and those known to be enough.
        int tooFew = 0, enough = (int)MathF.Ceiling((style.Size - minSize) / SizeStep);
        while (enough - tooFew > 1)
        {
            var steps = (tooFew + enough) / 2;
            var block = Set(style.Size - steps * SizeStep);
            if (Holds(block))
                (best, enough) = (block, steps);
            else
                tooFew = steps;
        }

        return WithoutLoneEnd(best, Math.Max(style.MinSize, best.FontSize * LoneEndShrink));
    }

    // A last line of one character, as a script without spaces can leave, looks like a mistake. A slightly smaller
    // size that needs one line fewer is better, when the style lets the text shrink that far.
    private TextBlock WithoutLoneEnd(TextBlock block, float smallest)
    {
        var lines = block.Lines;
        if (lines.Count < 2 || lines[^1].End - lines[^1].Start != 1)
            return block;

        for (var size = block.FontSize - SizeStep; size >= smallest; size -= SizeStep)
        {
            var fewer = Set(size);
            if (fewer.Lines.Count < lines.Count && Holds(fewer))
                return fewer;
        }

        return block;
    }

    private TextBlock Set(float size, bool splitWords = false)
    {
        var block = new TextBlock(clusters, size);
        var room = style.Wrap ? (box.X + Slack) / size : float.PositiveInfinity;
        for (var start = 0; start <= clusters.Length;)
        {
            var end = EndOfLine(start, room, splitWords);
            block.AddLine(start, end);
            start = end == clusters.Length || clusters[end].EndsLine ? end + 1 : end;
        }

        return block;
    }

    private int EndOfLine(int start, float room, bool splitWords)
    {
        var end = start;
        for (var width = 0f; end < clusters.Length && !clusters[end].EndsLine; end++)
        {
            width += clusters[end].Width;
            if (width <= room || end == start || clusters[end].IsSpace)
                continue;

            var lastBreak = Array.LastIndexOf(Breaks, true, end, end - start);
            if (lastBreak >= 0)
                return lastBreak;
            if (splitWords)
                break;
        }

        return end;
    }
}
