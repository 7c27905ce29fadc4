namespace Tamberwick.Engine.Localization;

/// <summary>The languages of the text tables. The numbers are stored in the preferences.</summary>
public enum Language
{
    English = 10,
    French = 14,
    German = 15,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
}

public static class LanguageCodes
{
    /// <summary>The language with a two-letter code, or null when we don't have it.</summary>
    public static Language? Parse(string code) => code switch
    {
        "en" => Language.English,
        "fr" => Language.French,
        "de" => Language.German,
        "id" => Language.Indonesian,
        "it" => Language.Italian,
        "ja" => Language.Japanese,
        "ko" => Language.Korean,
        "no" or "nb" or "nn" => Language.Norwegian,
        "pl" => Language.Polish,
        "pt" => Language.Portuguese,
        "ru" => Language.Russian,
        "es" => Language.Spanish,
        "sv" => Language.Swedish,
        "th" => Language.Thai,
        "tr" => Language.Turkish,
        "uk" => Language.Ukrainian,
        _ => null,
    };
}
