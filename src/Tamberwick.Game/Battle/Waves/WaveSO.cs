namespace Tamberwick.Game.Battle.Waves;

/// <summary>One wave: its timed sub-waves and the gold for clearing it.</summary>
public sealed class WaveSO : DataAsset
{
    public int gold;
    public List<SubWave> subWaves = [];

    /// <summary>The factor on health and damage when the wave is played on an endless level.</summary>
    public float percentIncrease = 1;

    /// <summary>The variant of each enemy that an endless level uses.</summary>
    public int prefabIndex;

    // All difficulties play this one asset, so each variant is strengthened once, however often it is played.
    private readonly HashSet<int> alreadyBuffed = [];

    public string waveName => name;

    /// <summary>Gives one variant of each enemy a copy of its data, which only the first call multiplies.</summary>
    public void IncreaseUnitStrength(float percentIncrease, int prefabIndex)
    {
        var isFirstTime = alreadyBuffed.Add(prefabIndex);
        var enemies = subWaves.SelectMany(subWave => subWave.enemies);
        foreach (var template in enemies.Select(enemy => enemy.enemyPrefabs[prefabIndex]).Distinct())
        {
            template.unitData = template.unitData.CreateClone();
            if (isFirstTime)
                template.unitData.Strengthen(percentIncrease);
        }
    }

    public void IncreaseUnitStrengthEndless() => IncreaseUnitStrength(percentIncrease, prefabIndex);
}
