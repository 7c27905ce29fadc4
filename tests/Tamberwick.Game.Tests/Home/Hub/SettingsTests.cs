namespace Tamberwick.Game.Tests.Home.Hub;

public class SettingsTests
{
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
    public void A_popup_covers_the_buttons_behind_it()
    {
        using var game = TestGame.AtHome();
        game.Tap("OpenSettings");
        Assert.Throws<GameFault>(() => game.Tap("ChatIcon"));

        game.Tap("Settings/Close");
        Assert.True(game.CanTap("ChatIcon"));
    }
}
