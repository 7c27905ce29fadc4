/*
 * Ties one unit to its store card: it offers the unit at the card's price, and on a tap hands
 * itself to the unit panel, which sells its offer.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of a unit.</summary>
public class UnitsPresenter : RosterPresenter
{
    public required UnitName unit;
    public required UnitShopDescription descriptionPanel;

    public override StoreOffer Offer => new(price) { Units = [unit] };

    protected override StorePanel Panel => descriptionPanel;

    /// <summary>
    /// The unit must be known to UnitManager; a null would fail at the first use in FillCard.
    /// </summary>
    private Unit Kind => UnitManager.Instance.GetUnit(unit)!;

    protected override void FillCard()
    {
        nameText.Show(Kind.GetUnitDataOfCurrentTier().nameId);
        image.Sprite = shopDataSO.GetSpriteForUnit(unit);
    }

    protected override void FillDescription() =>
        descriptionPanel.CreateUnitShopDescription(Kind, tag.PriceText.Text, this);
}
