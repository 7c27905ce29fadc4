/*
 * Fills the spell panel with picture and description, then leaves the name, the price and the buy
 * button to Sell, which takes the offer from the given card.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The panel of a spell.</summary>
public sealed class SpellShopDescription : SalePanel
{
    public void CreateSpellShopDescription(Spell spell, string priceText, ShopItemPresenter shop)
    {
        var data = spell.GetSpellDataOfCurrentTier();
        parts.Picture.Sprite = shopDataSO.GetSpriteForSpell(spell.spellName);
        parts.Description.Show(data.GetDescriptionUI);
        Sell(data.nameId, priceText, shop);
    }
}
