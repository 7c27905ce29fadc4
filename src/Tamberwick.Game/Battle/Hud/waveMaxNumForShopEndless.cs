namespace Tamberwick.Game.Battle.Hud;

/// <summary>Hides the total of the shop's wave counter in a level that has no last wave.</summary>
public sealed class waveMaxNumForShopEndless : Component
{
    public required SceneObject maxWave;

    protected override void OnStart() => maxWave.Active = GameData.currentLevel is not { isEndless: true };
}
