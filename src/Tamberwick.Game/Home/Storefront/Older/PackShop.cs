/*
 * Shows a pack whose price texts the scene already holds, adding only the discount banner and, in
 * Refresh, the language's font.
 */
namespace Tamberwick.Game.Home.Storefront.Older;

/// <summary>The older card of a pack. Its prices are written by the scene.</summary>
public sealed class PackShop : StoreCard, ILocalized
{
    public required PriceTag tag;
    public required Label oldPrice;
    public required PackShopDescription descriptionPanel;
    public float discount;

    public PackShop() => uiSoundType = null;

    protected override StorePanel Panel => descriptionPanel;

    public override void InitializeUI()
    {
        base.InitializeUI();
        // A discount of zero leaves the banner as the scene has it.
        if (discount > 0)
            (tag.Banner.Active, tag.BannerText.Text) = (true, StoreLabels.Discount(discount));
    }

    public void Refresh()
    {
        tag.PriceText.UseLanguageFont();
        oldPrice.UseLanguageFont();
    }
}
