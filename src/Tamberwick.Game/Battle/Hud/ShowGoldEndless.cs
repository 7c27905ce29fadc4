namespace Tamberwick.Game.Battle.Hud;

/// <summary>Keeps a label at the run's gold. Once the run is over, the last amount stays.</summary>
public sealed class ShowGoldEndless : Component
{
    public required Label goldNum;

    private int? shown;

    protected override void OnFrame()
    {
        if (GameData.currentLevel is null || shown == GameData.gold)
            return;

        shown = GameData.gold;
        goldNum.Text = GameData.gold.ToText();
    }
}
