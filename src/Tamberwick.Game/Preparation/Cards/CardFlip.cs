namespace Tamberwick.Game.Preparation.Cards;

/// <summary>The way in which every card is turned over.</summary>
public static class CardFlip
{
    /// <summary>Turns a card edge-on, lets it change sides there, and lays it flat again.</summary>
    public static Sequence Flip(this SceneObject card, float halfSeconds, Action showOtherSide) => card.Sequence()
        .Then(card.TweenTurn(90, halfSeconds).Eased(Ease.InQuad))
        .Call(showOtherSide)
        .Then(card.TweenTurn(0, halfSeconds));
}
