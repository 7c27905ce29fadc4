namespace Tamberwick.Game.Battle.Hud;

/// <summary>The bar that shows how far a campaign level has come.</summary>
public sealed class WaveProgress : Component
{
    public const int WavesOfALevel = 10;

    public required Image progressBar, halfPoint;

    protected override void OnStart()
    {
        if (GameData.currentLevel is { isEndless: true })
            return;

        var wave = GameData.currentWaveNumber + 1;
        progressBar.FillAmount = (float)wave / WavesOfALevel;
        if (wave >= WavesOfALevel / 2)
            halfPoint.Color = Color.White;
    }
}
