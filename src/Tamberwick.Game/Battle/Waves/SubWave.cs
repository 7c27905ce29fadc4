using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Waves;

/// <summary>Enemies that set out together.</summary>
public sealed class SubWave
{
    /// <summary>The seconds until the next sub-wave follows.</summary>
    public float duration;

    public List<EnemyOfSubWave> enemies = [];
}

/// <summary>The groups of one kind of enemy in a sub-wave.</summary>
public sealed class EnemyOfSubWave(UnitStatsSO unitData, UnitTemplate enemyPrefab, List<Vector3> spawnPositions)
{
    /// <summary>One template for each <see cref="LevelType"/>.</summary>
    public UnitTemplate[] enemyPrefabs = [];

    public UnitStatsSO unitData { get; } = unitData;

    /// <summary>The template that the wave editor places.</summary>
    public UnitTemplate enemyPrefab { get; } = enemyPrefab;

    /// <summary>The cell of each group.</summary>
    public List<Vector3> spawnPositions { get; } = spawnPositions;
}
