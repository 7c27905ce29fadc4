/*
 * Ties one spell to its store card: it offers the spell at the card's price and takes the name
 * from the spell's current tier. On a tap it hands itself to the spell panel, which sells its
 * offer.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of a spell.</summary>
public class SpellPresenter : RosterPresenter
{
    public required SpellName spell;
    public required SpellShopDescription descriptionPanel;

    public override StoreOffer Offer => new(price) { Spells = [spell] };

    protected override StorePanel Panel => descriptionPanel;

    /// <summary>
    /// The format leaves out the decimals that the base card would show: 0.25 is "-25%".
    /// </summary>
    protected override string BannerText => StoreLabels.Discount(discount, "#0");

    private Spell Kind => SpellManager.Instance.GetSpell(spell)!;

    protected override void FillCard()
    {
        nameText.Show(Kind.GetSpellDataOfCurrentTier().nameId);
        image.Sprite = shopDataSO.GetSpriteForSpell(spell);
    }

    protected override void FillDescription() =>
        descriptionPanel.CreateSpellShopDescription(Kind, tag.PriceText.Text, this);
}
