/*
 * Gives the base class a campaign's rules: PrepareWave picks the wave and the difficulty,
 * SpawnBody uses that difficulty's variant, and OnFieldClear decides between victory and the next
 * wave.
 */
namespace Tamberwick.Game.Battle.Waves;

/// <summary>The runner of a campaign level: each wave pays gold, and the last one wins.</summary>
public sealed class WaveSpawner : WaveRunner
{
    private LevelType levelType;

    protected override WaveSO PrepareWave()
    {
        var wave = waves[GameData.currentWaveNumber];
        levelType = GameData.currentLevel?.levelType ?? LevelType.Normal;
        if (levelType == LevelType.Difficult)
            wave.IncreaseUnitStrength(GlobalData.difficultStrengthIncrease, (int)levelType);
        else if (levelType == LevelType.Hardcore)
            wave.IncreaseUnitStrength(GlobalData.hardcoreStrengthIncrease, (int)levelType);
        return wave;
    }

    protected override void SpawnBody(EnemyOfSubWave enemy, Vector3 position) =>
        enemy.enemyPrefabs[(int)levelType].Instantiate(position);

    protected override void OnFieldClear()
    {
        // Wave numbers count from 0: with 10 waves, number 9 gives 9 + 1 >= 10 and wins.
        if (GameData.currentWaveNumber + 1 >= waves.Length)
        {
            gameState.PlayerWon();
            Owner.Active = false;
        }
        else if (HeroesHoldTheField)
        {
            ReportCleared();
            // The wave number has moved on, but GetCurrentWave still returns the wave just
            // cleared.
            GameData.AddGold(GetCurrentWave());
        }
    }
}
