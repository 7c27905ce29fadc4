using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>The pool from which the shop draws its unique upgrades.</summary>
public sealed class UpgradeManager : Component, IDataLoading
{
    public required IReadOnlyList<UnitUpgradeSO> possibleUpgrades;

    /// <summary>The kinds that need no unlocking.</summary>
    public required IReadOnlyList<UnitUpgrade> defaultUpgrades;

    private List<UnitUpgrade> unlockedUpgrades = [];

    /// <summary>The upgrades that the player has, can still buy in this run, and has units for.</summary>
    public List<UnitUpgradeSO> Upgrades
    {
        get
        {
            var types = UnitManager.Instance.GetSelectedUnitTypes().Append(UnitType.All).ToList();
            var kinds = defaultUpgrades.Union(unlockedUpgrades).Except(TrackUpgrades.Instance.boughtOneTimeUpgrades);
            return [.. possibleUpgrades.Where(asset => kinds.Contains(asset.upgrade) && types.Contains(asset.unitType))];
        }
    }

    public static void UnlockUpgradesAfterWin(SaveGameData saveGameData, IEnumerable<UnitUpgradeSO> upgrades) =>
        saveGameData.unlockedUpgrades.AddRange(
            upgrades.Select(asset => asset.upgrade).Except(saveGameData.unlockedUpgrades).ToList());

    public void LoadData(SaveGameData saveGameData) => unlockedUpgrades = saveGameData.unlockedUpgrades;

    /// <summary>Three different upgrades, or as many as there are.</summary>
    public List<UnitUpgradeSO> Get3DistinctUpgradeSOs() => [.. Rng.Game.Shuffled(Upgrades).Take(3)];

    public UnitUpgradeSO? GetUpgradeByName(UnitUpgrade upgrade) =>
        possibleUpgrades.FirstOrDefault(asset => asset.upgrade == upgrade);
}
