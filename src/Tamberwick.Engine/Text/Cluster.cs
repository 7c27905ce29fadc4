using System.Globalization;
using System.Text;

namespace Tamberwick.Engine.Text;

/// <summary>What a reader takes for one character, such as a letter with its marks, and its glyphs.</summary>
internal sealed class Cluster(int index, Rune first, Font font, TextLook look)
{
    /// <summary>Where it starts in the plain text.</summary>
    public int Index => index;

    public Rune First => first;

    public Font Font => font;

    public TextLook Look => look;

    public List<Glyph> Glyphs { get; } = new(1);

    /// <summary>In ems of the label's size.</summary>
    public float Width { get; private set; }

    public bool EndsLine => first.Value is '\n' or '\r';

    /// <summary>A blank that a line may end at. The no-break spaces count as letters.</summary>
    public bool IsSpace => first.Value is ' ' or '\t' or '\u200B' or '\u3000';

    public static Cluster[] Shape(RichText text, Font font)
    {
        var plain = text.Plain.Replace('\t', ' ');
        var clusters = Array.ConvertAll(StringInfo.ParseCombiningCharacters(plain), index =>
        {
            Rune.DecodeFromUtf16(plain.AsSpan(index), out var first, out _);
            return new Cluster(index, first, font.For(first), text.LookAt(index));
        });

        // Neighbours in one font are shaped together, whatever their colour, so that they are kerned.
        for (int start = 0, end = 1; end <= clusters.Length; end++)
        {
            if (end < clusters.Length && clusters[end].Font == clusters[start].Font)
                continue;

            ShapeRun(plain, clusters.AsSpan(start..end), end < clusters.Length ? clusters[end].Index : plain.Length);
            start = end;
        }

        return clusters;
    }

    private static void ShapeRun(string text, ReadOnlySpan<Cluster> run, int end)
    {
        var owner = 0;
        foreach (var glyph in run[0].Font.Face.Shape(text, run[0].Index, end))
        {
            while (owner + 1 < run.Length && run[owner + 1].Index <= glyph.Index)
                owner++;
            run[owner].Add(glyph);
        }
    }

    private void Add(Glyph glyph)
    {
        if (Rune.IsControl(first))
            return;

        Glyphs.Add(glyph);
        Width += glyph.Advance * look.Scale;
    }
}
