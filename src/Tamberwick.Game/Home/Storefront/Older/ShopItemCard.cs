/*
 * Fills a gem pack's card from its ShopItemSO, or greys it out as coming soon.
 */
namespace Tamberwick.Game.Home.Storefront.Older;

/// <summary>The older card of a gem pack.</summary>
public sealed class ShopItemCard : StoreCard, ILocalized
{
    public required PriceTag tag;
    public required ShopItemSO shopItemSO;
    public required Image shopItem;
    public required Label amount;
    public required GemShopDescription descriptionPanel;

    public ShopItemCard() => uiSoundType = null;

    public int amountToGive => ShopDataSO.GetGemValue(shopItemSO.gemType);

    protected override StorePanel Panel => descriptionPanel;

    /// <summary>
    /// The banner is on only while the item's sale text differs from ShopItemSO.NoSale.
    /// </summary>
    public void CreateShopItemCard()
    {
        InitializeUI();
        Refresh();
        (shopItem.Sprite, amount.Text) = (shopItemSO.icon, StoreLabels.Plus(amountToGive));
        (tag.Banner.Active, tag.BannerText.Text) = (shopItemSO.sale != ShopItemSO.NoSale, shopItemSO.sale);
    }

    /// <summary>
    /// Overwrites the price text and moves its label, so a price to be shown again has to be set
    /// anew.
    /// </summary>
    public void DisableShopItemCard()
    {
        (face.CardBg.Color, shopItem.Color) = (new Color(0.7f, 0.7f, 0.7f), Color.Grey);
        tag.PriceText.Show("Coming Soon");
        tag.PriceText.Owner.At(75, 0);
    }

    public void Refresh() => tag.PriceText.UseLanguageFont();
}
