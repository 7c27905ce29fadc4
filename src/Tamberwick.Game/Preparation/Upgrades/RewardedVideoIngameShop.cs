/*
 * Redeals the unique cards through FillUpgrades at each press, until the allowance is used up and
 * the button goes dead.
 */
namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>The shop's reroll button.</summary>
public sealed class RewardedVideoIngameShop : Component
{
    private const int RerollsPerVisit = 3;

    public required Button playRewardVideo;
    public required FillUpgrades fillUpgrades;
    public required Label rerollsLeft;

    /// <summary>
    /// Only ever goes up, so the allowance lasts as long as this component does.
    /// </summary>
    private int counter;

    protected override void OnStart()
    {
        playRewardVideo.SetAction(Reroll);
        ShowRerollsLeft();
    }

    private void Reroll()
    {
        counter++;
        fillUpgrades.RefreshUpgrades();
        ShowRerollsLeft();
    }

    private void ShowRerollsLeft()
    {
        rerollsLeft.Text = (RerollsPerVisit - counter).ToText();
        playRewardVideo.Interactable = counter < RerollsPerVisit;
    }
}
