/*
 * Turns a StoreOffer into owned goods in one call: it charges, unlocks units and spells, adds
 * currency and saves. A false result comes back before anything is granted. Each unlock also
 * raises its channel, on which InitializeShopUI refills the storefront's cards.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>Where every purchase is made.</summary>
public sealed class Checkout(ExclamationMarkDeck unitMarker, ExclamationMarkDeck spellMarker)
{
    /// <summary>Charges, grants and saves, unless the player has it all already or cannot pay.</summary>
    public bool TryBuy(StoreOffer offer)
    {
        var purse = Collectables.Instance;
        // Ownership is tested first, so an owned offer never reaches the purse. The spend call
        // both tests and charges, so past this line the goods have to be granted.
        if (offer.IsOwned || !(offer.CostsRubies ? purse.TrySpendRubies(offer.Price) : purse.TrySpendGems(offer.Price)))
            return false;

        foreach (var unit in offer.NewUnits)
        {
            // Unlocked before the event, so cards refilled by it can see the unit as owned.
            UnitManager.Instance.UnlockUnit(unit);
            Channels.UnitUnlocked.RaiseEvent(this, new() { unitName = unit });
            unitMarker.ShowAndRemember();
        }

        foreach (var spell in offer.NewSpells)
        {
            SpellManager.Instance.UnlockSpell(spell);
            Channels.SpellUnlocked.RaiseEvent(this, new() { SpellName = spell });
            spellMarker.ShowAndRemember();
        }

        purse.AddGems(offer.Gems);
        purse.AddRubies(offer.Rubies);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        return true;
    }
}
