using System.Text.Json.Serialization;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Missions;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Persistence;

/// <summary>The player's whole lasting progress. The fields' names and order are those of the stored text.</summary>
public sealed partial class SaveGameData
{
    public const int CurrentVersion = 5;
    public const int MissionCount = 10;

    private static readonly UnitName[] StarterUnits =
        [UnitName.Archer, UnitName.Knight, UnitName.Barbarian, UnitName.Spearman];

    private static readonly SpellName[] StarterDeck =
        [SpellName.Curse, SpellName.Lightning, SpellName.Freeze, SpellName.Heal];

    private static readonly Perk[] StarterPerks = [Perk.MeleeAllStats, Perk.RangeAllStats, Perk.MageAllStats];

    public int keys;
    public int gems;
    public int rubies;
    public int powerLevel;
    public int currentMissionIndex;
    public MissionStatus[] missionStatuses = [MissionStatus.InProgress, .. new MissionStatus[MissionCount - 1]];

    /// <summary>The unlocked perks, each with the number of levels bought.</summary>
    public Dictionary<Perk, int> perks = StarterPerks.ToDictionary(perk => perk, _ => 0);

    public int unlockedLevels = 1;
    public int unlockedDifficultLevels;
    public int unlockedHardcoreLevels;
    public int beatDifficultLevels;
    public int beatHardcoreLevels;
    public List<UnitName> unlockedUnits = [.. StarterUnits];
    public List<UnitName> selectedUnits = [.. StarterUnits];
    public List<SpellName> unlockedSpells = [.. StarterDeck, SpellName.Meteor];
    public List<SpellName> selectedSpells = [.. StarterDeck];
    public List<UnitUpgrade> unlockedUpgrades = [];
    public int version = CurrentVersion;

    // The challenges completed on each level, by its number.
    public Dictionary<int, Challenges[]> completedChallenges = [];
    public Dictionary<int, Challenges[]> completedDifficultChallenges = [];
    public Dictionary<int, Challenges[]> completedHardcoreChallenges = [];

    [JsonConstructor]
    public SaveGameData() { }

    /// <summary>Every record begins as a new game's, also one that is about to be read.</summary>
    public SaveGameData(bool newGame) { }

    // What counts as further, the weightiest first.
    private (int, int, int, int, int, int, int, long, int) Progress => (
        unlockedUnits.Count, unlockedSpells.Count, unlockedLevels, unlockedDifficultLevels, unlockedHardcoreLevels,
        powerLevel, gems, perks.Values.Sum(level => (long)level), rubies);

    /// <summary>Whether something that every player owns is missing. Meteor joined the starters in version 3.</summary>
    public bool IsCorrupted() =>
        !StarterUnits.All(unlockedUnits.Contains)
        || !StarterDeck.All(unlockedSpells.Contains)
        || (version is not (1 or 2) && !unlockedSpells.Contains(SpellName.Meteor));

    public bool IsMoreProgressed(SaveGameData comparisonData) => Progress.CompareTo(comparisonData.Progress) > 0;

    /// <summary>Compares what the player holds, but not power level, missions, challenges or harder levels.</summary>
    public override bool Equals(object? obj) =>
        obj is SaveGameData other
        && (keys, gems, rubies) == (other.keys, other.gems, other.rubies)
        && (unlockedLevels, version) == (other.unlockedLevels, other.version)
        && perks.ToHashSet().SetEquals(other.perks)
        && unlockedUnits.SequenceEqual(other.unlockedUnits)
        && selectedUnits.SequenceEqual(other.selectedUnits)
        && unlockedSpells.SequenceEqual(other.unlockedSpells)
        && selectedSpells.SequenceEqual(other.selectedSpells)
        && unlockedUpgrades.SequenceEqual(other.unlockedUpgrades);

    public override int GetHashCode() => HashCode.Combine(keys, gems, rubies, unlockedLevels, version);
}
