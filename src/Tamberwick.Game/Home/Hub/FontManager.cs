/*
 * Fills a lookup from fontList once it becomes the instance, and answers GetFont from it.
 */
using Tamberwick.Engine.Text;

namespace Tamberwick.Game.Home.Hub;

/// <summary>Knows the font of each language.</summary>
public sealed class FontManager : PersistentSingleton<FontManager>
{
    public required List<FontEntry> fontList;

    private readonly Dictionary<Language, Font> fontDictionary = [];

    /// <summary>
    /// Returns null after logging an error if the language has no font.
    /// </summary>
    public Font? GetFont(Language language)
    {
        if (!fontDictionary.TryGetValue(language, out var font))
            Log.Error($"Font not found for language: {language}");
        return font;
    }

    protected override void OnBecameInstance()
    {
        // TryAdd keeps the first entry when a language is listed twice.
        foreach (var entry in fontList)
            fontDictionary.TryAdd(entry.language, entry.fontAsset);
    }

    public sealed record FontEntry(Language language, Font fontAsset);
}
