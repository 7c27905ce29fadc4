namespace Tamberwick.Game.Battle.Roster;

// What a run does with the roster: its tier, its offers, the hand and the board.
public sealed partial class UnitManager
{
    private int chanceToGetHigherTier;

    private IEnumerable<UnitTier> TiersOfRun => Units.SelectMany(unit => unit.unitTiers);

    /// <summary>Remembers the roster as a level starts, for a retry.</summary>
    public void BackupDefaultUnits() => Backup();

    public void ResetUnitsToDefault() => Restore();

    /// <summary>The run-wide tier, counted from 0.</summary>
    public int GetUnitTier() => RunTier;

    public void IncreaseUnitTier() => RunTier++;

    public int GetChanceToGetHigherTier() => chanceToGetHigherTier;

    public void SetChanceToGetHigherTier(int chance) => chanceToGetHigherTier = chance;

    public List<Unit> GetDistinctRandomUnits(int numberOfRandomUnits) => Draw(Units, numberOfRandomUnits);

    public Unit[] Get3DistinctRandomUnits() => [.. GetDistinctRandomUnits(3)];

    /// <summary>The tiers of which the run owns bodies.</summary>
    public List<UnitTier> GetUnitTierWithNumberGreaterZero() => [.. TiersOfRun.Where(tier => tier.number > 0)];

    public int CountUnits() => GetUnitTierWithNumberGreaterZero().Count;

    /// <summary>The bodies that the run owns.</summary>
    public int CountUnitsQuantity() => TiersOfRun.Sum(tier => Math.Max(tier.number, 0));

    /// <summary>Gives up one card of a tier, from the hand or from the board.</summary>
    public void RemoveUnitToSpawn(UnitTier tier, bool isDeleteFromHand)
    {
        if (!TiersOfRun.Contains(tier))
            return;

        tier.number -= tier.unitData.quantity;
        if (!isDeleteFromHand)
            tier.numberToSpawn -= tier.unitData.quantity;
    }

    public Vector3[] CalculateSpawnPositions(int numberOfUnits, Vector3 startPosition) =>
        Formation.Around(startPosition, numberOfUnits);

    /// <summary>Where the owned tier with this running number is among the run's kinds.</summary>
    public (int Unit, int Tier)? GetIndexOfNumberInList(int number) =>
        OwnedPlaces() is var places && number >= 0 && number < places.Count ? places[number] : null;

    public int GetNumberOfIndexInList(int indexOfUnit, int indexOfUnitTier) =>
        OwnedPlaces().IndexOf((indexOfUnit, indexOfUnitTier));

    public int GetUnitNumberToSpawn(int unit, int tier) => Units[unit].unitTiers[tier].numberToSpawn;

    public void ResetUnitNumberToSpawn(int unit, int tier) => Units[unit].unitTiers[tier].numberToSpawn = 0;

    public void RemoveUnitNumberToSpawn(int unit, int tier, int amount) =>
        Units[unit].unitTiers[tier].numberToSpawn -= amount;

    private List<(int Unit, int Tier)> OwnedPlaces() =>
    [
        .. from unit in Units.Index()
           from tier in unit.Item.unitTiers.Index()
           where tier.Item.number > 0
           select (unit.Index, tier.Index),
    ];
}
