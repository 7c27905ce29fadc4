/*
 * Joins a pack's contents, price and name into a StoreOffer for the checkout and into the
 * arguments for its panel.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of a pack of units, spells and gems.</summary>
public sealed class PackPresenter : ShopItemPresenter
{
    public required UnitName[] units;
    public required SpellName[] spells;
    public required GemType gems;
    public required TextId title;
    public required Label nameText;
    public required PackShopDescription descPanel;
    public bool premiumPack;

    /// <summary>
    /// Lists the full contents at the full price, even when the player owns some of them.
    /// </summary>
    public override StoreOffer Offer =>
        new(price) { Units = units, Spells = spells, Gems = ShopDataSO.GetGemValue(gems) };

    protected override StorePanel Panel => descPanel;

    protected override void FillCard() => nameText.Show(title);

    /// <summary>
    /// The price is read from the card's label, so the panel repeats the text shown there.
    /// </summary>
    protected override void FillDescription() =>
        descPanel.CreatePackShopDescription(spells, units, gems, tag.PriceText.Text, title, premiumPack, this);
}
