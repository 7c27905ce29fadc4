using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>Deals one of the two picks that open a run, of a unit or of a spell, when it is switched on.</summary>
public sealed class InitializeFirstBuyUI : Component
{
    public required CardTake[] cards;
    public required Typewriter chooseText;
    public required bool isUnit;

    /// <summary>How far to the right of their places the cards start, in UI units.</summary>
    public float entranceOffset;

    private int Count => Math.Min(
        cards.Length,
        isUnit ? UnitManager.Instance.Units.Count : SpellManager.Instance.GetNumberOfPossibleSpells());

    public void SlideIn(float seconds)
    {
        for (var i = 0; i < Count; i++)
            cards[i].Owner.TweenAnchoredX(OfferRow.XOf(i, Count), seconds).Eased(Ease.OutCubic);
    }

    protected override void OnStart()
    {
        chooseText.Type(isUnit ? TextId.uiChooseUnit : TextId.uiChooseSpell);
        if (isUnit)
            Deal(UnitManager.Instance.GetDistinctRandomUnits(Count), (card, unit) => card.Offer(unit.GetUnitTier()));
        else
            Deal(SpellManager.Instance.GetDistinctRandomSpells(Count), (card, spell) => card.Offer(spell));
    }

    private void Deal<T>(List<T> kinds, Action<CardTake, T> fill)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            var card = cards[i].Owner.At(OfferRow.XOf(i, kinds.Count) + entranceOffset, 0);
            card.Active = true;
            fill(cards[i], kinds[i]);
            cards[i].flip.StartRotating(isSpell: !isUnit);
        }
    }
}
