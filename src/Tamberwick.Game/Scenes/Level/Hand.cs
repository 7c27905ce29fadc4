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

    /// <summary>The column of the hand's zone, from below the top band to the foot of the view.</summary>
    public const float ZoneHeight = 890;
    public const float ZoneY = -85;

    // The cards are laid out a little inside the tray, so that a full hand does not touch its rim.
    private const float Y = -45;
    private const float Inset = 18;

    public static InitializeUnitPlacementUI Build(Label count, DisplayText capMessage)
    {
        InitializeUnitPlacementUI hand = null!;
        hand = new InitializeUnitPlacementUI
        {
            cardUIPrefab = new("Stack", () => Stack(hand)),
            totalNumberUnitsSpawnedText = count,
            maxNumberUnitsText = capMessage,
        };
        new SceneObject("Hand", Tray().As(out var tray)).Sized(Width - 2 * Inset, 770).At(CenterX, Y).Fading()
            .With(hand)
            .With(new UnitDragDeleteListener { unitUI = hand })
            .With(new HandLayout { largestScale = 0.78f, gap = new Vector2(16, 18), tray = tray });
        return hand;
    }

    // The cards rest on it, so that they do not float over the field. It lies on the ground, under the signs of the
    // zones and the groups that are dragged across it, and goes with the hand when the hand is put away.
    private static SceneObject Tray()
    {
        var tray = new SceneObject("Tray").Sized(Width, ZoneHeight).At(0, ZoneY - Y).OnLayer(Layer.Ground, 4).Fading().Hidden()
            .With(new Image(Art.Get("ui/Panel", Tones.Dusk)));
        tray.Rect!.IgnoresLayout = true;
        return tray;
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
