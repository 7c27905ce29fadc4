using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tamberwick.Engine.Text;

/// <summary>A loaded font file. It never changes, so every thread may use it.</summary>
internal sealed class FontFace
{
    private readonly SKData file;
    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly Language language;
    private readonly Feature[] features;
    private readonly float unitsPerEm;

    public FontFace(string resource, string language, bool ligatures)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(resource);
        file = SKData.Create(stream);
        typeface = SKTypeface.FromData(file);

        // The shaper reads the very bytes that the typeface does.
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        unitsPerEm = face.UnitsPerEm;
        this.language = new Language(language);
        features = ligatures ? [] : [Feature.Parse("-liga")];
    }

    public bool Has(Rune rune) => shaper.TryGetGlyph(rune.Value, out _);

    /// <summary>The glyphs of a stretch of text, in the text's order.</summary>
    public Glyph[] Shape(string text, int start, int end)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = language;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, features);

        return
        [
            .. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (info, position) => new Glyph(
                (ushort)info.Codepoint,
                (int)info.Cluster,
                position.XAdvance / unitsPerEm,
                new Vector2(position.XOffset, -position.YOffset) / unitsPerEm)),
        ];
    }

    /// <summary>Unhinted and unsnapped, so that a label keeps its shape while it moves, grows and turns.</summary>
    public SKFont AtSize(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        BaselineSnap = false,
    };
}

/// <summary>A shaped glyph, measured in ems, and the index in the text of the character it stands for.</summary>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset);
