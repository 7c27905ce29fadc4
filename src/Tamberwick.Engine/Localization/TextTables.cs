using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Localization;

/// <summary>The game's texts by key, one table a language, with English standing in for what a table lacks.</summary>
public sealed class TextTables
{
    private const string LanguageKey = "Language";

    private static readonly AppLocal<TextTables> current = new(() => new TextTables());

    private readonly Dictionary<Language, Dictionary<string, string>> tables = [];
    private Language language = FirstLanguage();

    public static TextTables Current => current.Value;

    /// <summary>The player's language. Setting it keeps the choice and refreshes every <see cref="ILocalized"/>.</summary>
    public Language Language
    {
        get => language;
        set
        {
            language = value;
            Preferences.Current.SetInt(LanguageKey, (int)value);
            foreach (var component in Stage.Current.FindAll<ILocalized>())
                Log.Guard(component.Refresh);
        }
    }

    public static string FileOf(Language language) => $"text/{language}.json";

    /// <summary>The text of a key, matched whatever its letter case. An unknown key shows as itself.</summary>
    public string Get(string key)
    {
        if (Table(language).TryGetValue(key, out var text) || Table(Language.English).TryGetValue(key, out text))
            return text;

        Log.Error($"There is no text \"{key}\".");
        return key;
    }

    private static Language FirstLanguage()
    {
        var chosen = (Language)Preferences.Current.GetInt(LanguageKey);
        return Enum.IsDefined(chosen)
            ? chosen
            : App.Current.Platform.PreferredLanguages.Select(LanguageCodes.Parse).FirstOrDefault(l => l is not null)
                ?? Language.English;
    }

    private Dictionary<string, string> Table(Language of)
    {
        if (tables.TryGetValue(of, out var table))
            return table;

        var content = App.Current.Settings.Content;
        var texts = content.Has(FileOf(of))
            ? content.ReadJson(FileOf(of), EngineJson.Strict.DictionaryStringString)
            : [];
        return tables[of] = new Dictionary<string, string>(texts, StringComparer.OrdinalIgnoreCase);
    }
}
