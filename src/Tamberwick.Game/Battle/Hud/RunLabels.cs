namespace Tamberwick.Game.Battle.Hud;

/// <summary>Writes a fact of the run into the label on its object when it first appears.</summary>
public abstract class RunLabel : Component
{
    protected abstract string Words { get; }

    protected sealed override void OnStart() => Write();

    protected void Write() => Owner.Require<Label>().Text = Words;
}

/// <summary>The wave being played: "3/10", or "13" in an endless level.</summary>
public sealed class ShowCurrentWave : RunLabel
{
    /// <summary>Off where the total has a label of its own.</summary>
    public bool withTotal = true;

    public static string Total => $"/{WaveProgress.WavesOfALevel}";

    protected override string Words => (GameData.currentWaveNumber + 1).ToText()
        + (withTotal && GameData.currentLevel is not { isEndless: true } ? Total : "");
}

/// <summary>The unit cap, which the shop can raise while it shows.</summary>
public sealed class ShowMaxNumberUnits : RunLabel
{
    protected override string Words => GameData.maxNumberOfUnits.ToText();

    protected override void OnFrame()
    {
        if (GameData.currentLevel is not null)
            Write();
    }
}

/// <summary>The name of the level's scene.</summary>
public sealed class SetLevelText : RunLabel
{
    protected override string Words => GameData.currentLevel?.sceneName ?? "";
}
