using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Tools.Playing;

// Which card of an offer to take.
public sealed partial class Bot
{
    private void TakeFirstCards()
    {
        TakeBestCard();
        TakeBestCard();
    }

    private void TakeBestCard()
    {
        var offer = whim.Shuffled(game.AwaitOffer());
        game.Tap((Habits.Careless ? offer[0] : offer.MaxBy(Appeal)!).Owner);
    }

    private float Appeal(CardTake card) => card.unitTier is { } hero ? Appeal(hero) : Appeal(card.spell!);

    private float Appeal(UnitTier hero)
    {
        var owned = Army.Cards.ToList();
        var cap = Math.Min(GameData.maxNumberOfUnits + 5, HighestCap);
        var added = Army.Strength(owned.Append(hero), cap) - Army.Strength(owned, cap);

        // An army wants both a front and a back, and the front first.
        var frontLead = owned.Sum(card => Army.WorthOf(card) * (IsFront(card) ? 1 : -1));
        var isWanted = IsFront(hero) == frontLead <= 0;
        return added * (isWanted ? 1.15f : 0.85f) - 0.03f * hero.unitData.quantity;
    }

    private float Appeal(Spell spell)
    {
        var replaced = spell.spellTiers.Where(tier => tier.number > 0).Sum(tier => Army.WorthOf(tier.spellData));
        var added = Army.WorthOf(spell.GetSpellDataOfCurrentTier()) - replaced;

        // Spells win nothing while there are too few heroes to hold the line.
        return !Habits.CastsSpells ? -1 : Army.Cards.Count() < 3 ? added / 2 : added;
    }

    private static bool IsFront(UnitTier card) => card.unitData.unitType == UnitType.Melee;
}
