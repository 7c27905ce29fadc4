/*
 * Describes one pack, of gems or of rubies as isGems says, to the card, the panel and the
 * checkout. FillCard and Offer both read amountToGive, so the card names the amount that is
 * granted. CreateShopPopupUI serves the advertising popup and sets banner and amount after the
 * base method has run.
 */
namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of a gem pack or a ruby pack. Each is paid for with the other currency.</summary>
public sealed class GemPresenter : ShopItemPresenter
{
    public required ShopItemSO shopItemSO;
    public required Label amountText;
    public required Image gemIcon;
    public required bool isGems;
    public required TextId title;
    public required GemShopDescription descriptionPanel;

    public int amountToGive => ShopDataSO.GetValue(shopItemSO.gemType, isGems);

    /// <summary>
    /// A gem pack is charged in rubies and fills Gems; a ruby pack is charged in gems and fills
    /// Rubies.
    /// </summary>
    public override StoreOffer Offer =>
        isGems ? new(price, CostsRubies: true) { Gems = amountToGive } : new(price) { Rubies = amountToGive };

    protected override StorePanel Panel => descriptionPanel;

    protected override bool IsDiscounted => shopItemSO.IsOnSale;

    protected override string BannerText => shopItemSO.sale;

    public override void CreateShopPopupUI()
    {
        base.CreateShopPopupUI();
        tag.BannerText.Text = StoreLabels.Discount(discount);
        amountText.Text = StoreLabels.Plus(ShopDataSO.GetGemValue(shopItemSO.gemType));
    }

    protected override void FillCard()
    {
        gemIcon.Sprite = shopItemSO.icon;
        amountText.ShowGain(amountToGive, isGems);
    }

    protected override void FillDescription() =>
        descriptionPanel.CreateGemShopDescription(shopItemSO.gemType, tag.PriceText.Text, title, this, isGems);
}
