namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Takes the hand off the field, and brings it back.</summary>
public sealed class HideCardsInPlacementUI : Component
{
    public required SceneObject cardDeck;
    public required Label buttonText;

    public void HideButton()
    {
        cardDeck.Active = !cardDeck.Active;
        buttonText.Show(cardDeck.Active ? TextId.uiHideCardsButton : TextId.uiShowCardsButton);
    }
}
