using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>One tier of a hero, and how many of its bodies the run owns and has placed.</summary>
public sealed class UnitTier(UnitTemplate unitPrefab, UnitStatsSO unitData, int number = 0, int numberToSpawn = 0)
{
    /// <summary>The cell of each placed group, in the order in which they were placed.</summary>
    public List<Vector3> spawnPositions = [];

    /// <summary>The bodies on the board.</summary>
    public int numberToSpawn = numberToSpawn;

    /// <summary>The bodies owned in this run.</summary>
    public int number { get; set; } = number;

    public UnitTemplate unitPrefab { get; } = unitPrefab;
    public UnitStatsSO unitData { get; set; } = unitData;

    public Template GetUnitVisual() => unitPrefab.Figure;

    /// <summary>Takes one card of this tier.</summary>
    public void IncreaseUnitNumber() => number += unitData.quantity;

    public void AddEmptySpawnPosition() => spawnPositions.Add(Vector3.NegativeInfinity);

    public void RemoveSpawnPosition(int index) => spawnPositions.RemoveAt(index);

    public void ResetSpawnPoints() => spawnPositions = [];

    public UnitTier Clone() =>
        new(unitPrefab, unitData.CreateClone(), number, numberToSpawn) { spawnPositions = [.. spawnPositions] };
}
