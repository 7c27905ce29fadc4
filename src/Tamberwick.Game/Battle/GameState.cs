namespace Tamberwick.Game.Battle;

/// <summary>The referee, which keeps the outcome of a wave for the rest of the scene.</summary>
public sealed class GameState : Component
{
    public bool won { get; private set; }
    public bool waveCleared { get; private set; }

    public void WaveCleared() => waveCleared = true;

    public void PlayerWon() => won = waveCleared = true;
}
