/*
 * Lets the bot play real levels through the game driver and checks both the result it reports and
 * what the game has stored afterwards. Start sets up the game with the record a test needs, then a
 * Bot on that game plays, prepares or goes home. Play returns a RunResult for one run, while
 * lasting progress is read from the saved record or the preferences.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Tools.Playing;

namespace Tamberwick.Game.Tests.Playing;

public sealed class BotTests
{
    /// <summary>
    /// Used where a run has to be lost, as in the revival and endless tests.
    /// </summary>
    private static readonly Habits careless = new() { Careless = true };

    [Fact]
    public void A_new_player_wins_the_first_level_and_finds_the_progress_after_a_restart()
    {
        using var game = Start();
        var bot = new Bot(game, seed: 1);

        Assert.True(bot.Play(Mode.Normal, 1) is { Won: true, Wave: 10 });
        bot.GoHome();
        // The progress checked below must have come back from storage, since the restart ends the
        // run that earned it.
        game.Restart();

        // Winning level 1 opens both the second normal level and the first difficult one, of which
        // a new game has none.
        Assert.Equal((2, 1), (bot.Newest(Mode.Normal), bot.Newest(Mode.Difficult)));
        Assert.True(UnitManager.Instance.IsUnitUnlocked(UnitName.FireMage));
    }

    [Fact]
    public void The_store_offer_that_greets_a_return_home_is_closed()
    {
        using var game = Start(record => record.unlockedLevels = 9);
        Preferences.Current.SetInt(ShopPopup.CounterKey, 8);
        game.RevisitHome();
        // Makes sure that the offer is really open; without this the last check would pass even if
        // the bot closed nothing.
        Assert.True(game.Shows("ShopOffer"));

        new Bot(game, seed: 1).GoHome();

        Assert.False(game.Shows("ShopOffer"));
    }

    [Fact]
    public void A_lost_run_is_revived_once_and_so_is_its_retry()
    {
        using var game = Start(record => record.unlockedLevels = 15);
        var bot = new Bot(game, seed: 1) { Habits = careless };

        // The same bot plays twice in one game, so a revival used up in the first run must be
        // available again in the second.
        RunResult[] runs = [bot.Play(Mode.Normal, 15), bot.Play(Mode.Normal, 15)];
        bot.GoHome();

        Assert.All(runs, run => Assert.True(run is { Won: false, Revived: true }));
        Assert.Equal(15, game.Saved.unlockedLevels);
        // The record began with no rubies, so these were earned although both runs were lost.
        Assert.True(game.Saved.rubies > 0);
    }

    [Fact]
    public void An_endless_run_ends_in_a_best_wave()
    {
        using var game = Start();

        var run = new Bot(game, seed: 1) { Habits = careless }.Play(Mode.Endless, 1);

        Assert.True(run is { Won: false, Wave: > 1 });
        // No best wave is stored before this run, so whatever wave it reaches must become the
        // best.
        Assert.Equal(run.Wave, game.App.Preferences.GetInt(GameState.HighestWaveKey));
    }

    [Fact]
    public void What_is_earned_is_spent_at_home_and_a_challenge_is_played_for()
    {
        using var game = Start(record => (record.unlockedLevels, record.gems, record.rubies) = (2, 250, 3000));
        var bot = new Bot(game, seed: 1) { Habits = new Habits { Challenge = Challenges.NoSpells } };

        bot.Prepare();
        bot.Play(Mode.Normal, 1);

        // A new game has power level 0 and four units, so the gems and rubies given at the start
        // must have been spent.
        Assert.True(game.Saved is { powerLevel: > 10, unlockedUnits.Count: 6 });
        // The map is keyed by level. A level without an entry would make the lookup throw, which
        // fails the test as well.
        Assert.Contains(Challenges.NoSpells, game.Saved.completedChallenges[1]);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_does_not()
    {
        // Each call starts a game of its own, so equal results cannot come from shared state.
        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));

        static RunResult Play(int seed)
        {
            using var game = Start(record => record.unlockedLevels = 15, seed);
            // The game and the bot get the same seed, as a run depends on the choices of both.
            return new Bot(game, seed).Play(Mode.Normal, 15);
        }
    }

    /// <summary>
    /// Without a record the game begins as new. The frame rate is taken from the bot, so the two
    /// cannot drift apart.
    /// </summary>
    private static GameDriver Start(Action<SaveGameData>? record = null, int seed = 1) =>
        new(new DriverOptions { Record = record, Seed = seed, FramesPerSecond = Bot.FramesPerSecond });
}
