/*
 * Drives the settings popup and the buttons it covers as a player would, by tapping named nodes.
 * The tests follow a language from the system's default through a choice to the stored preference,
 * and check that the link buttons depend on the links in the content. Restarting the game or
 * reading its preferences file shows what was really kept.
 */
using System.Text.Json.Nodes;
using Tamberwick.Game.Tests.Content;

namespace Tamberwick.Game.Tests.Home.Hub;

public class SettingsTests
{
    /// <summary>
    /// The last row is a system language without a match in the game, which falls back to English.
    /// </summary>
    [Theory]
    [InlineData("sv", "Swedish")]
    [InlineData("nb", "Norwegian")]
    [InlineData("zu", "English")]
    public void The_first_language_is_the_systems_and_a_choice_outlasts_a_restart(string system, string first)
    {
        using var game = TestGame.AtHome(new DriverOptions { SystemLanguage = system });
        game.Tap("OpenSettings");
        Assert.Equal(first, game.TextOf("Language/Open"));

        game.Tap("Language/Open");
        game.Tap("Options/Korean");
        Assert.False(game.Shows("Options"));
        Assert.Same(Engine.Text.Font.Korean, game.Find<Label>("TopBar/Title").Font);

        game.Restart();
        Assert.Equal(Language.Korean, TextTables.Current.Language);
    }

    [Fact]
    public void A_language_chosen_is_on_the_disk_within_a_second_for_a_game_that_then_dies()
    {
        using var game = TestGame.AtHome();
        game.Tap("OpenSettings");
        game.Tap("Language/Open");
        game.Tap("Options/Korean");
        // One second is all the time the write gets. The file is read while the game is still
        // running, so a save made at shutdown could not satisfy this test.
        game.Run(1);

        var written = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")))!;
        Assert.Equal((int)Language.Korean, written["Language"]!.GetValue<int>());
    }

    [Fact]
    public void A_popup_covers_the_buttons_behind_it()
    {
        using var game = TestGame.AtHome();
        game.Tap("OpenSettings");
        // Tap throws a GameFault when the button cannot be reached, which is how the cover shows
        // itself here.
        Assert.Throws<GameFault>(() => game.Tap("LeaderboardIcon"));

        game.Tap("Settings/Close");
        Assert.True(game.CanTap("LeaderboardIcon"));
    }

    // A button whose only deed is to open a link that the game does not have would do nothing when pressed.
    [Theory]
    [InlineData("https://example.org/")]
    [InlineData("")]
    public void The_rate_button_and_the_chat_invitation_are_offered_only_with_a_link_to_open(string address)
    {
        using var content = new ContentCopy();
        // The lookbehind keeps the key and its opening quote out of the match, so just the address
        // between the quotes is replaced.
        content.Change("links.json", "(?<=\"review\": \")[^\"]*", address);
        content.Change("links.json", "(?<=\"chat\": \")[^\"]*", address);
        using var game = TestGame.AtHome(new DriverOptions { Content = content.Folder });
        Assert.Equal(address != "", game.CanTap("ChatIcon"));
        game.Tap("OpenSettings");
        Assert.Equal(address != "", game.CanTap("Settings/Rate"));
        // Without a link there is nothing to tap, and an empty string would make the Uri
        // constructor throw.
        if (address == "")
            return;

        game.Tap("Settings/Rate");
        game.Tap("Settings/Close");
        game.Tap("ChatIcon");
        game.Tap("Chat/Join");
        Assert.Equal([new Uri(address), new Uri(address)], game.Platform.OpenedLinks);
    }
}
