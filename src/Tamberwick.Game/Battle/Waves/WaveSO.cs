namespace Tamberwick.Game.Battle.Waves;

/// <summary>One wave: its timed sub-waves and the gold for clearing it.</summary>
public sealed class WaveSO : DataAsset
{
    public int gold;
    public List<SubWave> subWaves = [];

    /// <summary>A wave strengthens its templates once, however often it is played.</summary>
    public bool alreadyBuffed;

    /// <summary>The factor on health and damage when the wave is played on an endless level.</summary>
    public float percentIncrease = 1;

    /// <summary>The variant of each enemy that an endless level uses.</summary>
    public int prefabIndex;

    public string waveName => name;

    /// <summary>Gives one variant of each enemy a copy of its data, which the first call multiplies.</summary>
    public void IncreaseUnitStrength(float percentIncrease, int prefabIndex)
    {
        var templates = subWaves.SelectMany(subWave => subWave.enemies).Select(enemy => enemy.enemyPrefabs[prefabIndex]);
        foreach (var template in templates.Distinct())
        {
            template.unitData = template.unitData.CreateClone();
            if (!alreadyBuffed)
                template.unitData.Strengthen(percentIncrease);
        }

        alreadyBuffed = true;
    }

    public void IncreaseUnitStrengthEndless() => IncreaseUnitStrength(percentIncrease, prefabIndex);
}
