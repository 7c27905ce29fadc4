/*
 * Wins runs from the main menu and checks the save, the reward cards and the doubling of what was
 * paid. The tests differ in the record they start from: a first attempt, a replay, or a hard level
 * already beaten. WinRun ends the run, the save is checked, and Reveal then moves from the trophy
 * to the cards and returns their names in order. Win/Continue therefore has two uses: the first
 * tap brings up the cards, the next one leads home.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Services.Platform;
using static Tamberwick.Game.Progression.Challenges.Challenges;

namespace Tamberwick.Game.Tests.Progression.Results;

public sealed class WinTests
{
    [Fact]
    public void A_first_win_is_saved_at_once_shows_what_is_new_and_doubles_only_the_currencies()
    {
        using var game = TestGame.InFirstAttempt(level: 6);
        var (level, roster) = (GameData.currentLevel!, UnitManager.Instance);
        game.WinRun();

        // Read before anything is tapped on the win screen, which proves that the rewards do not
        // wait for the player to continue.
        var saved = game.Saved;
        Assert.Equal((7, level.gemsToUnlock, level.rubiesToUnlock), (saved.unlockedLevels, saved.gems, saved.rubies));
        Assert.Contains(level.unitsToUnlock[0], saved.unlockedUnits);
        Assert.Contains(level.spellsToUnlock[0], saved.unlockedSpells);
        Assert.Contains(level.unitUpgradesToUnlock[0].upgrade, saved.unlockedUpgrades);
        // The entry for level 6 has to exist, or the lookup would throw, but a first win completes
        // no challenges.
        Assert.Empty(saved.completedChallenges[6]);
        Assert.Equal(1, ((SilentRatingPrompt)game.Services.RatingPrompt).CustomEvents);

        Assert.Equal(["GemsAndRubies", "UnitCard", "SpellCard", "UpgradeCard"], Reveal(game));
        Assert.Equal("Witch", game.TextOf("Rewards/UnitCard/Name"));
        Assert.Equal($"+{level.gemsToUnlock}", game.TextOf("Rewards/GemAmount"));

        game.Tap("Win/Double");
        // Read anew after the doubling: gems and rubies are twice the level's amounts, while the
        // unlocked levels stay at 7 and do not move on again.
        saved = game.Saved;
        Assert.Equal((7, 2 * level.gemsToUnlock, 2 * level.rubiesToUnlock),
            (saved.unlockedLevels, saved.gems, saved.rubies));
        Assert.Equal($"+{saved.rubies}", game.TextOf("Rewards/RubyAmount"));
        Assert.False(game.Shows("Win/Double"));

        game.Tap("Win/Continue");
        game.RunUntilScene(SceneNames.Home);
        Assert.Equal("Level 7", game.TextOf("Normal/Number"));
        Assert.NotSame(roster, UnitManager.Instance);
        Assert.Equal(0, GameData.currentWaveNumber);
    }

    [Fact]
    public void A_level_with_a_perk_unlocks_it_and_shows_its_card()
    {
        using var game = TestGame.InFirstAttempt(level: 10);
        var perk = GameData.currentLevel!.perkToUnlock.Single().perk;
        Assert.DoesNotContain(perk, game.Saved.perks);
        game.WinRun();

        // A stored 0 means that the perk is owned but not yet raised; before the win the key was
        // missing.
        Assert.Equal(0, game.Saved.perks[perk]);
        Assert.Contains("PerkCard", Reveal(game));
    }

    [Fact]
    public void A_replay_pays_rubies_and_the_unbroken_challenges_and_adds_them_to_the_stars()
    {
        using var game = TestGame.InReplay(level: 6, record =>
        {
            record.unlockedUnits.Add(UnitName.Witch);
            record.unlockedSpells.Add(SpellName.Haste);
            // One challenge counts as done before the run. Only the newly met OnlyMage may then
            // pay 50 gems and show a card, while both count for the stars.
            record.completedChallenges[6] = [BeatInMin];
        });
        var rubies = GameData.currentLevel!.rubiesToUnlock;
        // Placing a spell breaks a challenge of this level, which must then be missing from the
        // completed ones.
        Channels.SpellPlaced.RaiseEvent(this, new DefaultChannelSO.OnSpellPlacedArgs());
        game.WinRun();

        Assert.Equal([BeatInMin, OnlyMage], game.Saved.completedChallenges[6]);
        Assert.Equal((7, 50, rubies), (game.Saved.unlockedLevels, game.Saved.gems, game.Saved.rubies));
        Assert.Equal(["ChallengeCard", "Rubies"], Reveal(game));
        Assert.Equal("Place only mages", game.TextOf("ChallengeNotices"));
        Assert.Equal(2, game.FindAll("Win/Stars/StarEmpty")
            .Count(star => star.Require<Image>().Sprite == Art.Get("icons/Star")));

        game.Tap("Win/Double");
        Assert.Equal((100, 2 * rubies), (game.Saved.gems, game.Saved.rubies));
    }

    [Fact]
    public void Winning_the_newest_hard_level_again_brings_no_first_win_gems()
    {
        using var game = TestGame.AtHome(record =>
            (record.unlockedLevels, record.unlockedDifficultLevels, record.beatDifficultLevels) = (2, 1, 1));
        game.StartRun("Difficult");
        game.WinRun();

        // The number of challenges met is taken from the save, so the test holds for any count.
        // With two met, it expects 100 gems and two challenge cards before the rubies; any gems
        // beyond that would be a first-win reward.
        var met = game.Saved.completedDifficultChallenges[1].Length;
        Assert.Equal(met * 50, game.Saved.gems);
        Assert.Empty(game.Saved.completedChallenges);
        Assert.Equal([.. Enumerable.Repeat("ChallengeCard", met), "Rubies"], Reveal(game));
    }

    [Fact]
    public void The_last_hero_falling_with_the_last_monster_is_a_loss()
    {
        using var game = TestGame.InFirstAttempt(level: 2);
        game.SkipToWave(10);
        // The heroes must be gone before the wave is cleared, so that the game finds both sides
        // empty when it decides the result.
        game.RemoveAll(GlobalData.UNIT_TAG);
        game.ClearWave();

        Assert.False(game.Shows("Win"));
        Assert.Equal(2, game.Saved.unlockedLevels);
    }

    /// <summary>Taps the trophy away, and names the cards that have come up.</summary>
    private static IEnumerable<string> Reveal(GameDriver game)
    {
        // The tap and the wait happen at the call, but the filter runs only when the result is
        // read. It leaves out cards that have not grown into view or are still turned.
        game.Tap("Win/Continue");
        game.Run(2.5);
        return game.Find("Win/Rewards").Children.Where(card => card is { Scale.X: > 0, Turn: 0 })
            .Select(card => card.Name);
    }
}
