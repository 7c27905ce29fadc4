using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Counts bodies against the run's cap, for a scene that places them without a hand.</summary>
public sealed class UnitSpawnControll : Component
{
    public int unitsSpawned { get; private set; }

    public void IncreaseUnitsSpawned(int amount) => unitsSpawned += amount;

    public bool IsTooManyUnitsSpawned() => unitsSpawned > GameData.maxNumberOfUnits;

    /// <summary>The bodies of one of the owned tiers, as far as there is room for them.</summary>
    public int GetNumberToSpawn(int index)
    {
        var owned = UnitManager.Instance.GetUnitTierWithNumberGreaterZero()[index].number;
        Log.Info($"TIER {owned.ToText()}");
        return Math.Min(owned, GameData.maxNumberOfUnits - unitsSpawned);
    }
}
