/*
 * Supplies the spell side of the deck tab: where the deck is kept, how a spell's card is filled
 * and what its description offers. DeckTab.Open clears the shared screen and calls Fill, and the
 * base class handles taps, slots and the grid by calling back into the overrides here.
 * SpellManager holds the selection, so this class keeps no state of its own.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The deck menu's tab of spells: those owned, then the locked ones.</summary>
public sealed class DeckAllSpells : DeckTab<Spell, SpellName>
{
    public const SpellName StoreSpell = SpellName.Laser;

    protected override List<Spell> InDeck => Roster.Spells;

    protected override bool HasRoom => Roster.CanSelectSpell();

    private static SpellManager Roster => SpellManager.Instance;

    public void StartSpells() => Open();

    public void DeleteSpells() => screen.Clear();

    public void SelectRandomSpellsIfNotEnoughSelected()
    {
        if (HasRoom)
            Log.Info("Selecting random spells because Player did not select enough");
        // Asks for one random spell per missing place, so a full deck is left as it is.
        FillDeck(Roster.SelectRandomSpell);
    }

    protected override void Fill()
    {
        // The base lays out the slots and resets the highlight, which ShowCards reads, so it goes
        // first.
        base.Fill();
        ShowCards([.. Roster.GetAllUnlockedSpells(), .. Roster.GetLockedSpells()]);
    }

    protected override void SetSelected(Spell spell, bool selected)
    {
        if (selected)
            Roster.SelectSpell(spell);
        else
            Roster.DeselectSpell(spell);
    }

    /// <summary>
    /// Also decides whether a locked spell's cell can be tapped.
    /// </summary>
    protected override bool IsSoldInStore(Spell spell) => spell.spellName == StoreSpell;

    protected override void FillCard(BaseCard card, Spell spell)
    {
        card.spellNameEnum = spell.spellName;
        card.CreateBaseSpellCard(spell.GetSpellDataOfCurrentTier(), isEndless: false);
        card.DisableStarsSpell();
        if (spell.unlocked)
            return;

        // The store's spell keeps its normal face under the banner. Other locked spells take their
        // image from the first tier, so spellTiers must not be empty.
        if (IsSoldInStore(spell))
            card.ActivateBuyNowBanner();
        else
            card.SetLockedSpell(spell.spellTiers[0].spellData.lockedSpellImage);
    }

    protected override void ShowEmpty(BaseCard card) => card.ShowBackSide(isSpell: true);

    protected override void Describe(Spell spell)
    {
        // A locked spell gets here if it is sold in the store, since the cells of the others have
        // no tap action.
        if (spell.unlocked)
            descriptionUI.SetSpellDescription(spell, () => SelectCard(spell));
        else
            descriptionUI.CreateShopDescriptionSpell(spell);
    }
}
