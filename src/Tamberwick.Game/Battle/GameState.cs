namespace Tamberwick.Game.Battle;

/// <summary>The referee, which keeps the outcome of a wave for the rest of the scene.</summary>
public sealed class GameState : Component
{
    /// <summary>The preference that holds the best wave of an endless level, counted from 1.</summary>
    public const string HighestWaveKey = "EndlessHighestWave";

    public bool won { get; private set; }
    public bool waveCleared { get; private set; }

    public void WaveCleared() => waveCleared = true;

    public void PlayerWon() => won = waveCleared = true;
}
