using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Waves;

/// <summary>The runner of an endless level: the opening waves once, then an ever stronger cycle.</summary>
public sealed class WaveSpawnerEndless : WaveRunner
{
    // Past the last cycle that has a factor, the run is meant to end.
    private const int RunawayFactor = 1000;

    public required WaveSO[] wavesForRepeat;

    /// <summary>The factor that each cycle adds to those before it.</summary>
    public required int[] statMultiplier;

    /// <summary>The waves cleared since the cycle began; negative during the opening.</summary>
    private int WavesIntoCycle => GameData.currentWaveNumber - waves.Length;

    /// <summary>Gives a template a copy of its data with the strength of a cycle, counted from 0.</summary>
    public void IncreaseEnemyStats(UnitTemplate enemy, int statMultiplierIndex)
    {
        enemy.unitData = enemy.unitData.CreateClone();
        for (var i = 0; i <= statMultiplierIndex; i++)
            enemy.unitData.Strengthen(statMultiplierIndex < statMultiplier.Length ? statMultiplier[i] : RunawayFactor);
    }

    protected override WaveSO PrepareWave()
    {
        var wave = WavesIntoCycle < 0
            ? waves[GameData.currentWaveNumber]
            : wavesForRepeat[WavesIntoCycle % wavesForRepeat.Length];
        wave.IncreaseUnitStrengthEndless();
        return wave;
    }

    protected override void SpawnBody(EnemyOfSubWave enemy, Vector3 position)
    {
        var template = enemy.enemyPrefabs[GetCurrentWave().prefabIndex];
        var unstrengthened = template.unitData;
        if (WavesIntoCycle >= 0)
        {
            var cycle = WavesIntoCycle / wavesForRepeat.Length;
            Log.Info($"WE INCREASING THE STATS WITH INDEX {cycle}");
            IncreaseEnemyStats(template, cycle);
        }

        template.Instantiate(position);
        template.unitData = unstrengthened;
    }

    protected override void OnFieldClear()
    {
        if (HeroesHoldTheField)
            ReportCleared();
    }
}
