/*
 * Takes two snapshots of the stats, one from a new player and one from a player with perks and
 * power steps, and compares the live stats with them at each stage of a run. xUnit builds the
 * class anew for each case, so each has its own game and snapshots. One test checks the grown
 * snapshot by calculation, and the other relies on it while going through every way home.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Tests.Progression.Perks;

/// <summary>However a run ends, what was bought applies exactly once, and in an endless run not at all.</summary>
public sealed class AppliedOnceTests : IDisposable
{
    private readonly RosterStats plain, grown;
    private readonly GameDriver game;

    public AppliedOnceTests()
    {
        // This game is closed before the next one starts, since the snapshot reads stats that all
        // games share.
        using (TestGame.AtHome())
            plain = RosterStats.Now();

        game = TestGame.AtHome(record =>
        {
            (record.unlockedLevels, record.powerLevel) = (12, 4);

            // Without a flat bonus, the damage of a knight is a plain product.
            record.perks = GameContent.Current.Perks.Where(asset => asset.perk != Perk.MeleeDamage)
                .ToDictionary(asset => asset.perk, _ => 2);
        });
        grown = RosterStats.Now();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_home_screen_starts_with_each_level_and_step_applied_once()
    {
        // Perks stand at level 2, so the percentage is multiplied in twice. The four power steps
        // include one on damage, so its growth counts once.
        var whetstone = 1 + ((AllStatPerk)GameContent.Current.PerkAsset(Perk.MeleeAllStats)).valuePercent;
        var step = 1 + GameContent.Current.PowerFile.Cycle.Single(kind => kind.Stat == PowerLevel.Damage).Growth;

        Assert.Equal(plain["Knight 1 damage"] * whetstone * whetstone * step, grown["Knight 1 damage"], 0.001f);
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Endless")]
    public void No_way_out_of_a_run_adds_or_drops_anything(string tab)
    {
        var inRun = tab == "Endless" ? plain : grown;
        // An endless run has no win, so only the other ways home apply.
        Action[] waysHome = tab == "Endless" ? [Lose, LeaveFromPause, Restart] : [Win, Lose, LeaveFromPause, Restart];

        // The same game goes through all ways in turn, so a bonus left over or lost in one round
        // also shows up in the next.
        foreach (var goHome in waysHome)
        {
            game.StartRun(tab);
            AssertStats(inRun);

            ReachGameOver();
            game.Tap("GameOver/Retry");
            game.RunUntilScene(SceneNames.FirstBuy);
            AssertStats(inRun);

            goHome();
            game.RunUntilScene(SceneNames.Home);
            AssertStats(grown);
        }
    }

    private static void AssertStats(RosterStats expected) => Assert.Empty(RosterStats.Now().DifferencesFrom(expected));

    private void Win()
    {
        game.WinRun();
        game.Tap("Win/Continue");
        // The win screen needs a second tap on the same button, after time for its first part to
        // play.
        game.Run(3);
        game.Tap("Win/Continue");
    }

    private void Lose()
    {
        ReachGameOver();
        game.Tap("GameOver/Home");
    }

    private void LeaveFromPause()
    {
        game.SkipToWave(2);
        game.Tap("OpenPause");
        game.Tap("Pause/Home");
    }

    private void Restart() => game.Restart();

    /// <summary>
    /// Fights on to the second wave, loses and waits for the game-over screen, whose buttons lead
    /// to a retry or home.
    /// </summary>
    private void ReachGameOver()
    {
        game.SkipToWave(2);
        game.LoseBattle();
        game.RunUntil(() => game.Shows("GameOver"));
    }
}
