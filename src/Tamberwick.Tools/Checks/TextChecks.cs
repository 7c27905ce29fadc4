/*
 * Checks the text table of each language that has a file against the TextId names, the fonts and
 * the English table. English is read first, as the reference for the marks, and then goes through
 * the same checks as the others.
 */
using System.Text.RegularExpressions;
using Tamberwick.Engine.Text;
using Tamberwick.Game.Content;
using Tamberwick.Game.Texts;

namespace Tamberwick.Tools.Checks;

/// <summary>Each table words every text, keeps the English placeholders and tags, and can be drawn.</summary>
internal static partial class TextChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        var english = Read(content, Language.English);
        foreach (var language in Enum.GetValues<Language>().Where(each => content.Folder.Has(TextTables.FileOf(each))))
            findings.Try(() => Check(Read(content, language), english, findings.In(TextTables.FileOf(language))));
    }

    private static Dictionary<string, string> Read(GameContent content, Language language) =>
        content.Folder.ReadJson<Dictionary<string, string>>(TextTables.FileOf(language));

    private static void Check(Dictionary<string, string> table, Dictionary<string, string> english, Site file)
    {
        var ids = Enum.GetNames<TextId>();
        // A missing id yields null here and so counts as blank.
        foreach (var id in ids)
            file.At(id).Expect(!string.IsNullOrWhiteSpace(table.GetValueOrDefault(id)), "a text");

        foreach (var (id, text) in table)
        {
            var site = file.At(id);
            site.Expect(ids.Contains(id), "a known text id");
            // Runes keep surrogate pairs whole, so a character beyond U+FFFF is looked up as one
            // glyph.
            foreach (var rune in text.EnumerateRunes().Where(rune => !Font.AnyHas(rune)))
                site.Expect(false, $"glyphs that a font has, found U+{rune.Value:X4}");
            // An id without an English text has no marks to compare. The second pattern always
            // matches and only names the result.
            if (english.GetValueOrDefault(id) is { } original && Marks(original) is var marks)
                site.Expect(Marks(text) == marks, $"the marks \"{marks}\", found \"{Marks(text)}\"");
        }
    }

    // Sorted, since a translation may put them in any order.
    private static string Marks(string text) =>
        string.Join(' ', Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Matches placeholders, tags and percent signs. "&lt;b&gt;{0}&lt;/b&gt; 5%" becomes "%
    /// &lt;/b&gt; &lt;b&gt; {0}" once sorted, so a lost or doubled mark shows up as a difference.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}|<[^>]+>|%")]
    private static partial Regex Mark();
}
