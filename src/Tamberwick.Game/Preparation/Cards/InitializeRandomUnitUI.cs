/*
 * Deals up to three cards when a wave ends, split at random between units and spells. The end of
 * the wave triggers StartRandomUnitUI, which draws the split, fetches that many distinct kinds
 * from the two managers and lays a card for each in cardRow before it shows the background. Each
 * card then turns itself over through CardRotate and handles its own click through CardTake.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>The offer of units and spells that opens when the wave has been cleared.</summary>
public sealed class InitializeRandomUnitUI : Component
{
    private const int maxNumberOfChoosables = 3;

    public WaveEndedChannelSO waveEndedChannel = Channels.WaveEnded;

    /// <summary>Darkens the field and holds everything that the offer shows.</summary>
    public required SceneObject darkBackground;

    public required SceneObject cardRow;
    public required SceneObject spellsUI;
    public required Template<CardTake> unitCardPrefab;
    public required Template<CardTake> spellCardPrefab;

    /// <summary>Draws how many of the cards are units: as from a bag of three units and three spells.</summary>
    public static int GetNumberOfUnits(int possibleSpells)
    {
        // Shuffles 0 to 5 and counts the numbers below 3 among the first three. An order that
        // begins 4, 1, 5 gives one unit and so two spells.
        var units = GetNumberOfUnitsFromRandomNumbers(GetListWithRandomNumbersFromZero(2 * maxNumberOfChoosables));
        // Keeps the spells asked for within those that can be picked. With two possible spells a
        // draw of 0 units fails, as 0 + 2 is less than 3, and becomes 2 units and 1 spell; with no
        // possible spells it becomes 3 units.
        return ContainsEnoughSpells(units, possibleSpells) ? units : GetIncreasedNumberOfUnits(possibleSpells);
    }

    protected override void OnCreated() => waveEndedChannel.OnWaveEnded.Listen(this, StartRandomUnitUI);

    private static List<int> GetListWithRandomNumbersFromZero(int end) => Rng.Game.Shuffled(Enumerable.Range(0, end));

    private static int GetNumberOfUnitsFromRandomNumbers(List<int> numbers) =>
        numbers.Take(maxNumberOfChoosables).Count(number => number < maxNumberOfChoosables);

    private static bool ContainsEnoughSpells(int numberOfUnits, int possibleSpells) =>
        numberOfUnits + possibleSpells >= maxNumberOfChoosables;

    private static int GetIncreasedNumberOfUnits(int possibleSpells) =>
        possibleSpells > 0 ? maxNumberOfChoosables - 1 : maxNumberOfChoosables;

    private void StartRandomUnitUI(object sender, WaveEndedChannelSO.OnWaveEndedEventArgs e)
    {
        // The offer opens once for this component; a later wave's end does not deal a second row.
        waveEndedChannel.OnWaveEnded.Unsubscribe(StartRandomUnitUI);
        SetRandomUnitData();
        darkBackground.Active = true;
        spellsUI.Active = false;
    }

    private void SetRandomUnitData()
    {
        var share = GetNumberOfUnits(SpellManager.Instance.GetNumberOfPossibleSpells());
        // A roster smaller than the share gives fewer cards.
        var units = UnitManager.Instance.GetDistinctRandomUnits(Math.Min(share, UnitManager.Instance.Units.Count));
        var spells = SpellManager.Instance.GetDistinctRandomSpells(maxNumberOfChoosables - share);
        // Counts the kinds really drawn, not the three wished for, so that a shorter row is still
        // centred.
        var count = units.Count + spells.Count;
        foreach (var unit in units)
            Deal(unitCardPrefab, count, isSpell: false).Offer(unit.GetUnitTierInRandomScreen());
        foreach (var spell in spells)
            Deal(spellCardPrefab, count, isSpell: true).Offer(spell);
    }

    private CardTake Deal(Template<CardTake> template, int count, bool isSpell)
    {
        var card = template.Instantiate(cardRow);
        // Must be set before the caller runs Offer, which decides by it whether the card carries
        // gold.
        card.isGameScene = true;
        // The sibling index serves as the place in the row. Three cards lie at -300, 0 and 300.
        card.Owner.At(OfferRow.XOf(card.Owner.SiblingIndex, count), 0);
        (card.flip.shouldRotateOnStart, card.flip.isSpell) = (true, isSpell);
        return card;
    }
}
