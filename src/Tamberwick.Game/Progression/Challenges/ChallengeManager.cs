/*
 * Tracks which optional objectives of a level still stand during a run. SetActiveChallenges arms
 * them, channel events strike out those that the player breaks, and CheckIfChallengeFailedAtTheEnd
 * tests those that only the finished run can decide. UnlockChallengesAfterWin then records
 * whatever is left, so the end check has to come before it, or undecided challenges would count as
 * met. All removals go through BreakIf, which also announces them.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Levels;

namespace Tamberwick.Game.Progression.Challenges;

/// <summary>Arms the challenges of a replayed level and watches the run. What is unbroken at the win is met.</summary>
public sealed class ChallengeManager : PersistentSingleton<ChallengeManager>, IDataLoading
{
    public const string Unknown = "???";
    public const int LeastGoldAtEnd = 600;
    public const int MostGoldSpent = 100;
    public const int HighestUnitCap = 15;

    /// <summary>
    /// Tiers count from 0, so 4 is the fifth.
    /// </summary>
    private const int FifthTier = 4;
    private const double MostMinutes = 7;

    public DefaultChannelSO unitPlacedChannel = Channels.UnitPlaced;
    public UpgradeChannelSO upgradeChannel = Channels.UpgradeBought;
    public DefaultChannelSO spellPlacedChannel = Channels.SpellPlaced;
    public ChallengePopupChannelSO challengePopupChannel = Channels.ChallengeFailed;

    /// <summary>
    /// Starts as an empty record so that lookups work before LoadData supplies the player's own.
    /// </summary>
    private SaveGameData record = new();
    private DateTime startTime;
    private int totalGoldSpent;

    /// <summary>The armed challenges that are not broken yet.</summary>
    public List<Challenges> currentActiveChallenges { get; private set; } = [];

    // What was armed last, for a retry.
    public Challenges[] challengesBackup { get; private set; } = [];
    /// <summary>
    /// Together with the level type and the full challenge list, lets ResetChallenges arm the same
    /// level again without its caller knowing any of them.
    /// </summary>
    public int currentLevelBackup { get; private set; }
    public LevelType levelTypeBackup { get; private set; }

    public void LoadData(SaveGameData data) => record = data;

    /// <summary>The challenges met so far, by level number.</summary>
    public Dictionary<int, Challenges[]> GetChallenges(LevelType levelType) => CompletedIn(record, levelType);

    /// <summary>
    /// A level with no entry gives an empty array, so callers needn't test for null.
    /// </summary>
    public Challenges[] GetCompleted(LevelType levelType, int level) =>
        GetChallenges(levelType).GetValueOrDefault(level, []);

    public string GetChallengeText(Challenges challenge) => TextOf(challenge)?.Text() ?? Unknown;

    /// <summary>Arms what the level still has to offer. A first clear has no challenges.</summary>
    public void SetActiveChallenges(Challenges[] challenges, int currentLevel, LevelType levelType)
    {
        (challengesBackup, currentLevelBackup, levelTypeBackup) = (challenges, currentLevel, levelType);
        (startTime, totalGoldSpent) = (Time.LocalNow, 0);
        // With three levels beaten, level 4 arms nothing, while level 3 arms its challenges minus
        // those already met: OnlyRange and NoSpells, with NoSpells met before, leave OnlyRange.
        currentActiveChallenges = currentLevel > LevelCounts.Of(record, levelType).Beaten
            ? []
            : [.. challenges.Except(GetCompleted(levelType, currentLevel))];

        // Perks are known before the run starts, so this one is decided at once. It must follow
        // the arming, as there would be nothing to remove earlier.
        BreakIf(record.perks.Values.Any(level => level > 0), Challenges.NoPerks);
    }

    /// <summary>
    /// Arms from the full backup, so challenges broken in the last attempt return, and the clock
    /// and the gold total start over.
    /// </summary>
    public void ResetChallenges() => SetActiveChallenges(challengesBackup, currentLevelBackup, levelTypeBackup);

    /// <summary>
    /// Serves all three channels and tells them apart by the type of the arguments; other arguments
    /// are ignored.
    /// </summary>
    public void CheckIfChallengeFailed(object sender, EventArgs e)
    {
        switch (e)
        {
            case DefaultChannelSO.OnUnitPlacedArgs { tier.unitData.unitType: var type }:
                // Each unit breaks the challenges of the other types: a Range unit ends OnlyMelee
                // and OnlyMage but leaves OnlyRange standing.
                BreakIf(type != UnitType.Range, Challenges.OnlyRange);
                BreakIf(type != UnitType.Melee, Challenges.OnlyMelee);
                BreakIf(type != UnitType.Mage, Challenges.OnlyMage);
                break;
            case UpgradeChannelSO.OnUpgradeBoughtArgs purchase:
                var raisesCap = purchase.upgrade is IncreaseMaxNumberOfUnitsUpgrade;
                // Stops at the largest int, since a total that wrapped to negative would pass both
                // checks below.
                totalGoldSpent = totalGoldSpent.SaturatingAdd(purchase.price);
                // Purchases of 60 and 40 break this one at the first, but the limit of 100 still
                // holds; one more gold breaks that too.
                BreakIf(totalGoldSpent > 0, Challenges.SpendGold);
                BreakIf(totalGoldSpent > MostGoldSpent, Challenges.SpendNoMoreThanXGold);
                // One purchase that raises the cap is enough, whatever the cap then is.
                BreakIf(raisesCap, Challenges.Max10Units);
                BreakIf(raisesCap && GameData.maxNumberOfUnits > HighestUnitCap, Challenges.Max15Units);
                break;
            case DefaultChannelSO.OnSpellPlacedArgs:
                BreakIf(true, Challenges.NoSpells);
                break;
        }
    }

    public void CheckIfChallengeFailedAtTheEnd()
    {
        var minutes = (Time.LocalNow - startTime).TotalMinutes;
        Log.Info($"It took {minutes.ToText()} minutes to beat the level");
        // The limits themselves still pass: exactly 7 minutes and exactly 600 gold are enough,
        // while 599 gold is not.
        BreakIf(UnitManager.Instance.GetUnitTier() < FifthTier, Challenges.GetTier5);
        BreakIf(minutes > MostMinutes, Challenges.BeatInMin);
        BreakIf(GameData.gold < LeastGoldAtEnd, Challenges.HaveGoldAtEnd);
    }

    /// <summary>Adds the unbroken challenges to those that a record holds for the level.</summary>
    public void UnlockChallengesAfterWin(SaveGameData data, int currentLevel)
    {
        RecordChallengeCompleted(currentLevel);
        // The level type comes from the last arming, not from the caller, so the win must belong
        // to the level that was armed last.
        var completed = CompletedIn(data, levelTypeBackup);
        // The union keeps earlier successes and adds no duplicates: NoSpells on record and
        // OnlyRange unbroken now give both.
        completed[currentLevel] = [.. completed.GetValueOrDefault(currentLevel, []).Union(currentActiveChallenges)];
    }

    public void RecordChallengeCompleted(int currentLevel)
    {
        foreach (var challenge in currentActiveChallenges)
            AnalyticsEventManager.Instance.RecordChallengeCompleted(challenge.ToString(), currentLevel);
    }

    protected override void OnBecameInstance()
    {
        unitPlacedChannel.OnEventRaised.Listen(this, CheckIfChallengeFailed);
        upgradeChannel.OnUpgradeBought.Listen(this, CheckIfChallengeFailed);
        spellPlacedChannel.OnEventRaised.Listen(this, CheckIfChallengeFailed);
    }

    /// <summary>
    /// Hardcore and Difficult have tables of their own; any other level type uses the general one.
    /// </summary>
    private static Dictionary<int, Challenges[]> CompletedIn(SaveGameData data, LevelType levelType) => levelType switch
    {
        LevelType.Hardcore => data.completedHardcoreChallenges,
        LevelType.Difficult => data.completedDifficultChallenges,
        _ => data.completedChallenges,
    };

    /// <summary>
    /// Null for a value without a text, which GetChallengeText turns into the Unknown marker. A new
    /// challenge needs a line here to be named.
    /// </summary>
    private static TextId? TextOf(Challenges challenge) => challenge switch
    {
        Challenges.OnlyRange => TextId.challengeOnlyRange,
        Challenges.OnlyMelee => TextId.challengeOnlyMelee,
        Challenges.OnlyMage => TextId.challengeOnlyMage,
        Challenges.SpendGold => TextId.challengeSpendGold,
        Challenges.NoSpells => TextId.challengeNoSpells,
        Challenges.NoPerks => TextId.challengeNoPerks,
        Challenges.Max10Units => TextId.challengeMax10Units,
        Challenges.GetTier5 => TextId.challengeGetTier5,
        Challenges.BeatInMin => TextId.challengeBeatInMin,
        Challenges.HaveGoldAtEnd => TextId.challengeHaveGoldAtEnd,
        Challenges.SpendNoMoreThanXGold => TextId.challengeSpendNoMoreThanXGold,
        Challenges.Max15Units => TextId.challengeMax15Units,
        _ => null,
    };

    /// <summary>
    /// Remove returns false for a challenge that was never armed or is already broken, so the popup
    /// event goes out at most once per challenge in an attempt, however often the rule is violated.
    /// </summary>
    private void BreakIf(bool violated, Challenges challenge)
    {
        if (violated && currentActiveChallenges.Remove(challenge))
            challengePopupChannel.RaiseEvent(this, new() { challenge = challenge });
    }
}
