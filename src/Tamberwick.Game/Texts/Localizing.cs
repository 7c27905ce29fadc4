using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Texts;

/// <summary>Texts in the player's language, and labels that show them in that language's font.</summary>
public static class Localizing
{
    public static string Text(this TextId id) => TextTables.Current.Get(id.ToString());

    /// <summary>The text with its placeholders {0}, {1} and so on filled in.</summary>
    public static string Text(this TextId id, params ReadOnlySpan<object?> values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, id.Text(), values);

    /// <summary>The text with a value, picked out in green, in place of every "%".</summary>
    public static string WithValue(this TextId id, string value) =>
        id.Text().Replace("%", $"<color=green>{value}</color>", StringComparison.Ordinal);

    /// <summary>Shows a text, and shows it anew after every change of language.</summary>
    public static void Show(this Label label, TextId id) => label.Show(() => id.Text());

    /// <summary>Shows what a function words, and asks it again after every change of language.</summary>
    public static void Show(this Label label, Func<string> words)
    {
        if (label.Owner.Get<LocalizedLabel>() is not { } localized)
            label.Owner.With(localized = new LocalizedLabel(label));
        localized.words = words;
        localized.Refresh();
    }

    /// <summary>Shows words that have been looked up already. They stay as they are when the language changes.</summary>
    public static void Show(this Label label, string words)
    {
        label.Owner.Get<LocalizedLabel>()?.words = null;
        label.Text = words;
        label.UseLanguageFont();
    }

    public static void Type(this Typewriter typewriter, TextId id)
    {
        typewriter.Label.Show(id);
        typewriter.ShowText(typewriter.Label.Text);
    }

    public static void UseLanguageFont(this Label label) =>
        label.Font = FontManager.Existing?.GetFont(TextTables.Current.Language);

    private sealed class LocalizedLabel(Label label) : Component, ILocalized
    {
        public Func<string>? words;

        public void Refresh()
        {
            label.Text = words?.Invoke() ?? label.Text;
            label.UseLanguageFont();
        }

        // The first scene is built before the font manager exists.
        protected override void OnStart() => label.UseLanguageFont();
    }
}
