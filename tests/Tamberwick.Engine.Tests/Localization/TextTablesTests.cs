/*
 * Checks which language TextTables picks and which texts it gives, with small English and German
 * tables written before each test. The tables are looked up through TextTables.Current at each
 * use, also after a restart.
 */
using Tamberwick.Engine.Localization;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests.Localization;

public sealed class TextTablesTests : IDisposable
{
    private readonly TestApp app = new();

    public TextTablesTests()
    {
        app.WriteContent("text/English.json", """{ "play": "Play", "quit": "Quit" }""");
        // The key differs in case from the English "play", yet has to match it. There is no German
        // "quit", which leaves a gap for English to fill.
        app.WriteContent("text/German.json", """{ "Play": "Spielen" }""");
    }

    private static TextTables Texts => TextTables.Current;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A stored 0 or 999 counts as no choice and leaves it to the system's list, where zh is passed
    /// over for nb. No Norwegian or Thai file is written, so the pick does not hang on one.
    /// </summary>
    [Theory]
    [InlineData("", 0, Language.English)]
    [InlineData("zh nb de", 0, Language.Norwegian)]
    [InlineData("de", 999, Language.German)]
    [InlineData("de", (int)Language.Thai, Language.Thai)]
    public void The_language_is_the_chosen_one_or_else_the_systems_first_that_we_have(
        string system, int stored, Language expected)
    {
        app.PreferredLanguages = system.Split(' ');
        Preferences.Current.SetInt("Language", stored);

        Assert.Equal(expected, Texts.Language);
    }

    [Fact]
    public void A_change_refreshes_hidden_texts_too_and_is_kept_with_English_filling_the_gaps()
    {
        app.Add(new SceneObject("Popup").Hidden().With(new Caption(), out var caption));
        Texts.Language = Language.German;
        Assert.Equal("Spielen", caption.Text);

        app.Restart();
        Assert.Equal(["Spielen", "Quit", "unheardOf"], new[] { "play", "quit", "unheardOf" }.Select(Texts.Get));
        // An unknown key comes back as it is and is logged, while a gap filled from English is
        // not.
        Assert.Contains("unheardOf", Assert.Single(app.Messages));
    }

    private sealed class Caption : Component, ILocalized
    {
        public string? Text { get; private set; }

        public void Refresh() => Text = Texts.Get("play");
    }
}
