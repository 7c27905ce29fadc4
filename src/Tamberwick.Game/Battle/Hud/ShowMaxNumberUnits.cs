namespace Tamberwick.Game.Battle.Hud;

/// <summary>Writes how many bodies the board may hold.</summary>
public sealed class ShowMaxNumberUnits(Label label) : Component
{
    protected override void OnStart() => label.Text = GameData.maxNumberOfUnits.ToText();
}
