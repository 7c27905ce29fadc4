using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Deck;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The panel of a unit: what it does, and how it compares with the best of the roster.</summary>
public sealed class UnitShopDescription : SalePanel
{
    public required StatBars stats;

    public void CreateUnitShopDescription(Unit unit, string priceText, ShopItemPresenter shop)
    {
        var data = unit.GetUnitDataOfCurrentTier();
        parts.Picture.Sprite = shopDataSO.GetSpriteForUnit(unit.unitName);
        parts.Description.Show(data.unitDescription);
        stats.Show(data, UnitManager.Instance.GetHighestStats());
        Sell(data.nameId, priceText, shop);
    }
}
