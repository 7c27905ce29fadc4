/*
 * Checks which challenges a level arms, what breaks them and how a broken one is announced.
 * AllArmed subscribes to the ChallengeFailed channel, arms every challenge for normal level 1 and
 * collects each failure in the broken list, in the order it is reported. Most tests then raise a
 * channel event or call the manager and compare that list. The last test plays on the board
 * instead and reads the notice.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Perks;
using static Tamberwick.Game.Progression.Challenges.Challenges;
using Challenge = Tamberwick.Game.Progression.Challenges.Challenges;

namespace Tamberwick.Game.Tests.Progression.Challenges;

public sealed class ChallengeManagerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty. It is filled only
    /// through the subscription made in AllArmed.
    /// </summary>
    private readonly List<Challenge> broken = [];

    private static ChallengeManager Manager => ChallengeManager.Instance;

    /// <summary>
    /// With 4 normal levels unlocked, level 3 counts as beaten and level 4 does not. The completed
    /// NoSpells is recorded under level 2 and is left out there on Normal, but the same level on
    /// Difficult still arms it.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Normal, 4, new Challenge[0])]
    [InlineData(LevelType.Normal, 3, new[] { OnlyMage, NoSpells })]
    [InlineData(LevelType.Normal, 2, new[] { OnlyMage })]
    [InlineData(LevelType.Difficult, 2, new[] { OnlyMage, NoSpells })]
    [InlineData(LevelType.Difficult, 3, new Challenge[0])]
    [InlineData(LevelType.Hardcore, 1, new Challenge[0])]
    public void Only_a_beaten_level_arms_challenges_and_only_those_not_met(LevelType type, int level, Challenge[] armed)
    {
        using var game = TestGame.AtHome(record =>
        {
            (record.unlockedLevels, record.unlockedDifficultLevels, record.beatDifficultLevels) = (4, 3, 2);
            record.completedChallenges[2] = [NoSpells];
        });
        // OnlyMage is passed twice and expected once, so duplicates are dropped while the order is
        // kept.
        Manager.SetActiveChallenges([OnlyMage, NoSpells, OnlyMage], level, type);
        Assert.Equal(armed, Manager.currentActiveChallenges);
    }

    [Theory]
    [InlineData(UnitName.Knight, OnlyRange, OnlyMage)]
    [InlineData(UnitName.Archer, OnlyMelee, OnlyMage)]
    [InlineData(UnitName.FireMage, OnlyRange, OnlyMelee)]
    public void A_placed_hero_breaks_the_challenges_of_the_other_types_once(
        UnitName hero, Challenge first, Challenge second)
    {
        using var game = AllArmed();
        var placed = new DefaultChannelSO.OnUnitPlacedArgs { tier = UnitManager.Instance.GetUnitTier(hero, 0) };
        Channels.UnitPlaced.RaiseEvent(this, placed);
        // The same placement is raised again to show that a challenge already broken is not
        // reported a second time.
        Channels.UnitPlaced.RaiseEvent(this, placed);
        Assert.Equal([first, second], broken);
    }

    [Fact]
    public void Purchases_break_their_challenges_just_past_the_limits_and_a_retry_forgets_them()
    {
        using var game = AllArmed();
        var plain = GameContent.Current.UniqueUpgrades[0];
        var room = GameContent.Current.BasicUpgrades.OfType<IncreaseMaxNumberOfUnitsUpgrade>().Single();
        // The list is cleared before each purchase, so a result holds only what that purchase
        // broke. The same list is returned every time and has to be checked before the next call.
        // The gold spent still adds up in the manager.
        List<Challenge> Buy(UnitUpgradeSO upgrade, int price, int cap = 10)
        {
            broken.Clear();
            GameData.maxNumberOfUnits = cap;
            Channels.UpgradeBought.RaiseEvent(this, new() { upgrade = upgrade, price = price });
            return broken;
        }

        // A cap of 16 breaks nothing here, because the cap is judged only when the upgrade that
        // raises it is bought. A price of 0 does not count as spending either.
        Assert.Empty(Buy(plain, 0, cap: 16));
        Assert.Equal([SpendGold], Buy(plain, 60));
        Assert.Equal([Max10Units], Buy(room, 40, cap: 15));
        // The purchases now total 60 + 40 + 1 = 101, one past the limit of 100. The cap of 16 is
        // likewise one past 15.
        Assert.Equal([SpendNoMoreThanXGold, Max15Units], Buy(room, 1, cap: 16));

        Manager.ResetChallenges();
        // A purchase of 100 breaks only SpendGold, so the reset has cleared both the failures and
        // the running total. Had the 101 been kept, the spending limit would have broken too.
        Assert.Equal([SpendGold], Buy(plain, 100));
    }

    /// <summary>
    /// The first row sits exactly on the limits of 420 seconds and 600 gold and breaks nothing. One
    /// second more and one gold less break both in the last row.
    /// </summary>
    [Theory]
    [InlineData(5, 420, 600, new Challenge[0])]
    [InlineData(4, 420, 600, new[] { GetTier5 })]
    [InlineData(5, 421, 599, new[] { BeatInMin, HaveGoldAtEnd })]
    public void The_win_tests_tier_time_and_gold(int tier, int seconds, int gold, Challenge[] expected)
    {
        using var game = AllArmed();
        // The game starts at the first tier, so reaching tier 5 takes four increases.
        for (var reached = 1; reached < tier; reached++)
            UnitManager.Instance.IncreaseUnitTier();
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        GameData.gold = gold;

        Manager.CheckIfChallengeFailedAtTheEnd();
        Assert.Equal(expected, broken);
    }

    [Fact]
    public void A_bought_perk_breaks_its_challenge_at_the_start()
    {
        using var game = AllArmed(record => record.perks[Perk.StartGold] = 1);
        // Nothing happens between arming and this check, so the perk is found while the challenges
        // are being armed.
        Assert.Equal([NoPerks], broken);
    }

    [Fact]
    public void A_challenge_broken_on_the_board_is_shown_for_three_seconds()
    {
        using var game = TestGame.InReplay(level: 2);
        game.GiveCards(UnitName.Archer);
        game.EnterLevel(2);
        game.Run(1);
        game.PlaceCard(-6, 0);

        Assert.Equal("Place only melee units", game.TextOf("ChallengeNotices"));
        // The notice is still up after 2.7 seconds and gone after 3.2, which brackets the three
        // seconds without depending on the exact frame.
        game.Run(2.7);
        Assert.True(game.Shows("ChallengeNotices/Notice"));
        game.Run(0.5);
        Assert.False(game.Shows("ChallengeNotices/Notice"));
    }

    private GameDriver AllArmed(Action<SaveGameData>? changes = null)
    {
        // Adding delegates runs the test's changes first and this one last, and a null on the left
        // is allowed. Two unlocked levels make level 1 a beaten one, without which nothing would
        // be armed.
        var game = TestGame.AtHome(changes + (record => record.unlockedLevels = 2));
        // The subscription has to come before the arming, since a challenge such as NoPerks can
        // fail during that call.
        Channels.ChallengeFailed.OnChallengeActionEvent.Subscribe((_, e) => broken.Add(e.challenge));
        Manager.SetActiveChallenges(Enum.GetValues<Challenge>(), 1, LevelType.Normal);
        return game;
    }
}
