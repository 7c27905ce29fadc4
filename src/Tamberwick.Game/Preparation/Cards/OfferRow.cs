namespace Tamberwick.Game.Preparation.Cards;

/// <summary>Where the cards of an offer lie.</summary>
public static class OfferRow
{
    /// <summary>From the middle of one card to the next, in UI units.</summary>
    private const int cardPosition = 300;

    /// <summary>The x of one of some cards that are centred on 0.</summary>
    public static float XOf(int index, int count) => (index - (count - 1) / 2f) * cardPosition;
}
