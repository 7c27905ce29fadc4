/*
 * Fills the panel for one pack, with isGems choosing picture, text and amount, and then passes
 * name, price and card to Sell.
 */
namespace Tamberwick.Game.Home.Storefront;

/// <summary>The panel of a gem pack or a ruby pack.</summary>
public sealed class GemShopDescription : SalePanel
{
    public required Label gemAmount;

    public void CreateGemShopDescription(
        GemType gemType, string priceText, TextId productName, ShopItemPresenter shop, bool isGems)
    {
        parts.Picture.Sprite = isGems ? shopDataSO.GetGemsSprite(gemType) : shopDataSO.GetRubySprite(gemType);
        parts.Description.Show(isGems ? TextId.UIshopUnlockGems : TextId.UIshopUnlockRubies);
        // The same lookup as GemPresenter.amountToGive, so panel and offer agree.
        gemAmount.ShowGain(ShopDataSO.GetValue(gemType, isGems), isGems);
        Sell(productName, priceText, shop);
    }
}
