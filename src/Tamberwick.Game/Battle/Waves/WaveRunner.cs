using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Waves;

/// <summary>Plays the run's current wave from the moment it is switched on, and switches off when it is over.</summary>
public abstract class WaveRunner : Component
{
    /// <summary>From an enemy's cell to where it appears, off screen.</summary>
    public static readonly Vector3 SpawnOffset = new(20, 0, 0);

    public required WaveSO[] waves;
    public WaveEndedChannelSO waveEndedChannel = Channels.WaveEnded;
    public required GameState gameState;

    private WaveSO currentWave = null!;
    private int currentSubWaveNumber;
    private double nextSpawnTime;

    /// <summary>Whether a hero stands. One who is summoned after the loss comes too late.</summary>
    protected bool HeroesHoldTheField => !gameState.lost && Stage.Tagged(GlobalData.UNIT_TAG).Count > 0;

    public WaveSO GetCurrentWave() => currentWave;

    public void ChangeWaves(WaveSO[] newWaves) => waves = newWaves;

    /// <summary>Picks the wave for the run's wave number and strengthens it.</summary>
    protected abstract WaveSO PrepareWave();

    protected abstract void SpawnBody(EnemyOfSubWave enemy, Vector3 position);

    /// <summary>Runs every frame once the last enemy has fallen, until the runner is switched off.</summary>
    protected abstract void OnFieldClear();

    protected sealed override void OnStart()
    {
        currentWave = PrepareWave();
        nextSpawnTime = Time.Now;
    }

    protected sealed override void OnFrame()
    {
        if (currentSubWaveNumber < currentWave.subWaves.Count)
        {
            if (Time.Now >= nextSpawnTime)
                Spawn(currentWave.subWaves[currentSubWaveNumber++]);
        }
        else if (Stage.Tagged(GlobalData.ENEMY_TAG).Count == 0)
        {
            OnFieldClear();
        }
    }

    protected void ReportCleared()
    {
        var ended = new WaveEndedChannelSO.OnWaveEndedEventArgs { waveThatEnded = GameData.currentWaveNumber };
        waveEndedChannel.RaiseEvent(this, ended);
        gameState.WaveCleared();
        GameData.currentWaveNumber++;
        Owner.Active = false;
    }

    private void Spawn(SubWave subWave)
    {
        nextSpawnTime = Time.Now + subWave.duration;
        foreach (var enemy in subWave.enemies)
        {
            var bodies = enemy.unitData.quantity;
            foreach (var position in enemy.spawnPositions.SelectMany(cell => Formation.Around(cell, bodies)))
                SpawnBody(enemy, position + SpawnOffset);
        }
    }
}
