using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Scenes.Theme;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The stacks of cards that wait to be placed.</summary>
public static class Hand
{
    // Every card lies wholly within the hand's zone, so that a short drag neither places nor sells it.
    public const float Width = (DropZone.SellFrom - DropZone.HandFrom) * Camera.UiUnitsPerWorldUnit;
    public const float CenterX = DropZone.HandFrom * Camera.UiUnitsPerWorldUnit + Width / 2;

    public static InitializeUnitPlacementUI Build(Label count, DisplayText capMessage)
    {
        InitializeUnitPlacementUI hand = null!;
        hand = new InitializeUnitPlacementUI
        {
            cardUIPrefab = new("Stack", () => Stack(hand)),
            totalNumberUnitsSpawnedText = count,
            maxNumberUnitsText = capMessage,
        };
        new SceneObject("Hand").Sized(Width, 790).At(CenterX, -40).Fading()
            .With(hand)
            .With(new UnitDragDeleteListener { unitUI = hand })
            .With(new HandLayout { largestScale = 0.78f, gap = new Vector2(16, 18) });
        return hand;
    }

    private static SceneObject Stack(InitializeUnitPlacementUI hand) =>
        new SceneObject("Stack").Sized(CardLooks.Width, CardLooks.Height).Scaled(0.2f)
            .With(new Glide())
            .With(new Card { baseCard = new("Card", () => HandCard(hand)), cardBackgroundOffset = 12 });

    private static SceneObject HandCard(InitializeUnitPlacementUI hand) => CardLooks.Unit().Exposing(out BaseCard card)
        .With(new Glide(), out var glide)
        .With(PlacementBoard.Dust(), out var dust)
        .With(new UnitPlacementUI
        {
            hand = hand,
            card = card,
            glide = glide,
            feedback = dust,
            sellTextPrefab = PlacementBoard.SellText,
        });
}
