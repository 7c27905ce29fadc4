/*
 * Shows the reward's icon and amount on its card and hands the same values to an AdShopDescription
 * panel, which runs the cooldown and pays out.
 */
namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of a few free gems or rubies.</summary>
public class AdRewardPresenter : StoreCard
{
    public required Sprite rewardIcon;
    public int amount = 50;
    /// <summary>
    /// False means rubies; the panel also picks its cooldown key by this.
    /// </summary>
    public bool isGems = true;
    public required Image icon;
    public required Label amountText;
    public required AdShopDescription descriptionPanel;

    protected override StorePanel Panel => descriptionPanel;

    public override void InitializeUI()
    {
        base.InitializeUI();
        (icon.Sprite, amountText.Text) = (rewardIcon, StoreLabels.Plus(amount));
    }

    protected override void FillDescription() => descriptionPanel.Show(rewardIcon, amount, isGems);
}
