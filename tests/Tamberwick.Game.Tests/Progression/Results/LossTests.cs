/*
 * Plays battles to a loss through the game driver and checks what follows: the revive offer, the
 * game over screen with its rubies, the way out by retry or home, and the reports sent to the
 * leaderboard and analytics. Tests about the revive call LoseBattle directly, while most others go
 * through LoseForGood to land on the game over screen. Where the network matters, the game is
 * started with the options of the shared line field, and a failure or delay is set on it before
 * the battle is lost.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Tests.Online;
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Tests.Progression.Results;

public sealed class LossTests
{
    private const string AddScore = "boards/add";

    /// <summary>
    /// The test framework builds a new LossTests for every test case, so a held or failing request
    /// does not carry over into the next one.
    /// </summary>
    private readonly TappedLine line = new();

    /// <summary>
    /// Taps at 2.8 seconds, just inside the three seconds that the offer lasts. The wave must still
    /// read 3 of 10 with no rubies paid, and a second loss in the same run must skip the offer.
    /// </summary>
    [Fact]
    public void A_revive_at_the_last_moment_resumes_the_same_wave_once()
    {
        using var game = TestGame.InBattle(level: 2, wave: 3);
        game.LoseBattle();
        game.Run(2.8);
        game.Tap("Revive/Continue");
        game.Run(2);
        Assert.Equal(("3/10", 0), (game.TextOf("Hud/Wave"), game.Saved.rubies));

        game.StartWave();
        game.LoseBattle();
        Assert.Equal((false, true), (game.Shows("Revive"), game.Shows("GameOver")));
    }

    /// <summary>
    /// The speed button is tapped first, so a countdown that followed battle speed would be over
    /// before the check at 2.8 seconds. The further 0.3 brings the total to 3.1, just past the
    /// limit.
    /// </summary>
    [Fact]
    public void An_ignored_revive_runs_out_after_three_seconds_at_any_battle_speed()
    {
        using var game = TestGame.InBattle(wave: 3);
        game.Tap("Hud/Speed");
        game.LoseBattle();
        game.Run(2.8);
        Assert.Equal((true, false), (game.Shows("Revive"), game.Shows("GameOver")));
        game.Run(0.3);
        Assert.Equal((false, true), (game.Shows("Revive"), game.Shows("GameOver")));
    }

    /// <summary>
    /// With 25 rubies for the level, the rows fit 2.5 rubies per cleared wave. Losing in wave 5
    /// leaves four cleared, which pays 10; losing in wave 4 leaves three, and 7.5 is paid as 7.
    /// Losing in wave 1 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 7)]
    [InlineData(5, 10)]
    public void A_loss_pays_the_cleared_share_of_the_rubies_which_can_be_doubled_once(int wave, int rubies)
    {
        using var game = TestGame.InBattle(wave: wave);
        GameData.currentLevel!.rubiesToUnlock = 25;
        LoseForGood(game);
        Assert.Equal((rubies, $"+{rubies}"), (game.Saved.rubies, game.TextOf("GameOver/Rubies/Amount")));

        game.Tap("GameOver/Double");
        Assert.Equal((2 * rubies, $"+{2 * rubies}"), (game.Saved.rubies, game.TextOf("GameOver/Rubies/Amount")));
        Assert.False(game.Shows("GameOver/Double"));
        // A loss must not open the next level, even after the doubling has been saved.
        Assert.Equal(1, game.Saved.unlockedLevels);
    }

    [Fact]
    public void A_retry_starts_clean_and_the_way_home_discards_the_run()
    {
        using var game = TestGame.InReplay(level: 1);
        // Held from the first run on, so that the end of the test can tell whether going home has
        // put a new manager in its place.
        var roster = UnitManager.Instance;
        game.GiveCards(UnitName.Knight);
        roster.IncreaseUnitTier();
        Channels.SpellPlaced.RaiseEvent(this, new DefaultChannelSO.OnSpellPlacedArgs());
        game.EnterShop(gold: 300);
        game.SkipToWave(4);
        // Marks the revive as already used, so that this loss leads straight to the game over
        // screen and also leaves a flag behind for the retry to clear.
        GameData.reviveClicked = true;
        game.LoseBattle();

        game.Tap("GameOver/Retry");
        game.RunUntilScene(SceneNames.FirstBuy);
        Assert.Equal((0, 0, false), (GameData.currentWaveNumber, GameData.gold, GameData.reviveClicked));
        Assert.Equal((0, 0), (roster.CountUnits(), roster.GetUnitTier()));
        // The active challenges must be the level's full list again, although a spell was placed
        // in the run before.
        Assert.Equal(GameData.currentLevel!.challenges, ChallengeManager.Instance.currentActiveChallenges);
        Assert.Null(TrackUpgrades.Existing);

        game.SkipToWave(2);
        LoseForGood(game);
        game.Tap("GameOver/Home");
        game.RunUntilScene(SceneNames.Home);
        Assert.NotSame(roster, UnitManager.Instance);
        Assert.Equal(0, GameData.currentWaveNumber);
    }

    /// <summary>
    /// The run ends in wave 13, which replaces a stored best of 12 but leaves a best of 20 alone.
    /// The leaderboard gets 13 in both cases.
    /// </summary>
    [Theory]
    [InlineData(12, 13)]
    [InlineData(20, 20)]
    public void An_endless_loss_is_scored_and_keeps_the_best_wave(int bestBefore, int bestAfter)
    {
        using var game = TestGame.InEndlessBattle(wave: 13);
        game.App.Preferences.SetInt(GameState.HighestWaveKey, bestBefore);
        LoseForGood(game);
        game.Tap("GameOver/Home");
        game.RunUntilScene(SceneNames.Home);

        Assert.Equal(13, game.Finish(() => game.Services.Leaderboards.GetPlayerScoreAsync("Endless_Score")).Score);
        game.OpenLevelTab("Endless");
        game.Tap("Endless/Play");
        Assert.Equal($"Best wave: {bestAfter}", game.TextOf("LevelStart/BestWave"));
    }

    [Fact]
    public void An_endless_run_ends_as_ever_when_the_leaderboard_fails()
    {
        using var game = TestGame.InEndlessBattle(wave: 13, line.Options);
        line.Fail(AddScore);
        LoseForGood(game);

        Assert.True(game.Shows("GameOver"));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("TRACKING ENDLESS MODE WAVE FAILED "));
    }

    [Fact]
    public void A_slow_leaderboard_leaves_no_way_out_that_would_lose_the_result()
    {
        using var game = TestGame.InEndlessBattle(wave: 13, line.Options);
        // Hold has to come before the loss, which is what sends the score. It returns the action
        // that lets the answer through.
        var release = line.Hold(AddScore);
        LoseForGood(game);
        Assert.Equal((false, false), (game.Shows("GameOver"), game.CanTap("OpenPause")));

        release();
        game.RunUntil(() => game.Shows("GameOver"));
        Assert.Equal(13, game.App.Preferences.GetInt(GameState.HighestWaveKey));
    }

    [Fact]
    public void A_leaderboard_that_never_answers_holds_up_the_game_over_for_five_seconds_at_most()
    {
        using var game = TestGame.InEndlessBattle(wave: 13, line.Options);
        // The release action is dropped on purpose, so the request stays open and only the game's
        // own time limit can bring up the screen. The best wave must be stored all the same, and
        // the log entry is the one that a failed request gives.
        line.Hold(AddScore);
        LoseForGood(game);

        game.RunUntil(() => game.Shows("GameOver"), seconds: 5);
        Assert.Equal(13, game.App.Preferences.GetInt(GameState.HighestWaveKey));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("TRACKING ENDLESS MODE WAVE FAILED "));
    }

    [Fact]
    public void A_loss_and_the_win_after_it_are_each_reported_once()
    {
        using var game = TestGame.InFirstAttempt(level: 3, line.Options);
        game.SkipToWave(7);
        LoseForGood(game);
        game.Tap("GameOver/Retry");
        game.RunUntilScene(SceneNames.FirstBuy);
        game.WinRun();
        game.Run(1);

        // Comparing the whole list also catches a report sent twice. The win's text ends in a
        // blank because its wave comes out empty.
        Assert.Equal(["levelGameOver 3 7", "levelWon 3 "], line.Bodies("analytics/record")
            .Select(body => $"{body["name"]} {body["parameters"]!["level"]} {body["parameters"]!["wave"]}"));
    }

    [Fact]
    public void Every_fifth_game_over_hints_at_the_perks()
    {
        using var game = TestGame.AtHome();
        // The filter plays one full loss per number and keeps the numbers at which the hint
        // showed. All ten losses share one game, because the count has to build up across them,
        // and ToList runs them in order exactly once.
        Assert.Equal([5, 10], Enumerable.Range(1, 10).Where(_ =>
        {
            game.EnterLevel(2);
            game.StartWave();
            game.LoseBattle();
            game.Tap("Revive/Close");
            return game.Shows("GameOver/PerkHint");
        }).ToList());
    }

    /// <summary>
    /// Without a rewarded video there is no revive to offer, so the loss goes on to the game over
    /// stage without the three seconds of waiting. The setting stays off for later losses in the
    /// same game.
    /// </summary>
    private static void LoseForGood(GameDriver game)
    {
        ((NoAdverts)game.Services.Adverts).IsRewardedVideoAvailable = false;
        game.LoseBattle();
    }
}
