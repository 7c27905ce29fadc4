/*
 * Starts two scene switches in a row and checks that the first one wins, with normal speed
 * restored, taps blocked on the way and the same font manager afterwards.
 */
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Tests.Home.Hub;

public class SceneChangingTests
{
    [Fact]
    public void A_switch_ends_fast_forward_blocks_taps_and_refuses_a_second_switch()
    {
        using var game = TestGame.AtHome();
        game.App.Stage.Register(new Scene("First", () => []));
        game.App.Stage.Register(new Scene("Second", () => []));
        var (loader, fonts) = (game.Find<SceneChanging>("SceneLoader"), FontManager.Instance);
        Preferences.Current.SetString("LevelScene", "First");
        Time.Scale = 2;

        // Without an argument the target comes from the LevelScene preference, here First. The
        // second call arrives while that switch is under way, so it must leave one error in the
        // log and not change the target.
        loader.SwitchScenes();
        loader.SwitchScenes("Second");
        Assert.False(game.CanTap("OpenSettings"));
        game.Run(2);

        Assert.Equal(("First", 1f), (game.SceneName, Time.Scale));
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
        Assert.Same(fonts, FontManager.Instance);
    }
}
