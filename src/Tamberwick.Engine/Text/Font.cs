using System.Globalization;
using System.Text;

namespace Tamberwick.Engine.Text;

/// <summary>The font of one script, loaded when first drawn. What it lacks is taken from the others.</summary>
public sealed class Font
{
    private const int LastCyrillic = 0x052F;

    private readonly string name;
    private readonly Lazy<FontFace> face;

    private Font(string name, string language, float lineSpacing, bool ligatures = true)
    {
        this.name = name;
        face = new(() => new FontFace($"Fonts/{name}.ttf", language, ligatures));
        LineSpacing = lineSpacing;
    }

    /// <summary>Latin and Cyrillic. An "fi" ligature would cost Turkish the dot that tells two letters apart.</summary>
    public static Font Latin { get; } = new(nameof(Latin), "en", 1.15f, ligatures: false);

    public static Font Japanese { get; } = new(nameof(Japanese), "ja", 1.2f);

    public static Font Korean { get; } = new(nameof(Korean), "ko", 1.2f);

    /// <summary>Thai stacks marks above and below its letters, so its lines stand further apart.</summary>
    public static Font Thai { get; } = new(nameof(Thai), "th", 1.4f);

    // Smallest first: looking for a glyph loads every font on the way.
    private static readonly Font[] Fallbacks = [Latin, Thai, Japanese, Korean];

    /// <summary>From baseline to baseline, in ems.</summary>
    internal float LineSpacing { get; }

    internal FontFace Face => face.Value;

    /// <summary>Whether the character can be shown, by any font or because it needs no glyph.</summary>
    public static bool AnyHas(Rune rune) => IsInvisible(rune) || FirstWith(rune) is not null;

    public override string ToString() => name;

    /// <summary>The font that draws this character in a text set in this one.</summary>
    internal Font For(Rune rune)
    {
        // Numbers and names look the same in every language.
        var preferred = rune.Value <= LastCyrillic ? Latin : this;
        return IsInvisible(rune) || preferred.Face.Has(rune) ? preferred : FirstWith(rune) ?? Latin;
    }

    private static Font? FirstWith(Rune rune) => Fallbacks.FirstOrDefault(font => font.Face.Has(rune));

    // The shaper makes any blank that a font lacks out of its plain space.
    private static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.SpaceSeparator;
}
