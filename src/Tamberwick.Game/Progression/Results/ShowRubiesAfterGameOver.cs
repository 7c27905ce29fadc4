namespace Tamberwick.Game.Progression.Results;

/// <summary>Shows the rubies that console for a loss.</summary>
public sealed class ShowRubiesAfterGameOver : Component
{
    public required Label rubiesText;

    public void ShowRubies(int rubieAmount) => rubiesText.ShowGain(rubieAmount);
}
