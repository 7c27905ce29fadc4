/*
 * Builds the canvas side of the placement and, through PlacementBoard, the ground side. Build
 * makes the count and the cap message first, because the hand needs both, and the hand before the
 * board and the zones' buttons, because they refer to it. The fight button's ContinueUnitPlacement
 * receives the referee, the runner, the battle objects and the two placement roots, so it is the
 * link from this screen to the battle. Scene.Referee and scene.Runner must be set before Build
 * runs.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The screen before a wave: the hand, the zones, the board's count and the buttons.</summary>
public static class PlacementScreen
{
    private const float ZoneHeight = Hand.ZoneHeight;
    private const float ZoneY = Hand.ZoneY;
    /// <summary>
    /// Shared by the button that hides the cards and the caption of the return zone, so that the
    /// one lands on the other.
    /// </summary>
    private const float BelowHandY = -480;

    /// <param name="board">The part that lies on the ground, outside the canvas.</param>
    public static SceneObject Build(LevelScene scene, out InitializeUnitPlacementUI hand, out SceneObject board)
    {
        var counter = BoardCount(out var count);
        var capMessage = CapMessage();
        hand = Hand.Build(count, capMessage);
        board = PlacementBoard.Build(hand);

        // The screen is kept in a local because ContinueUnitPlacement, which is put on it below,
        // must also list it beside the board.
        var screen = Group("Placement",
            counter,
            HideCards(hand.Owner),
            ReturnZone(out var returnZone),
            SellZone(),
            hand.Owner,
            CornerButton("ClearField", TextId.uiClearField, Tones.Red, 300, 80, 166).Silent()
                .Exposing(out Button clear),
            CornerButton("Fight", TextId.uiFight, Tones.Green, 340, 124, 28).Exposing(out Button fight),
            capMessage.Owner);
        return screen.Fading(0.2f)
            .With(new ClearFieldButton { initializeUnitPlacementUI = hand, button = clear, returnZone = returnZone })
            .With(new ContinueUnitPlacement
            {
                initializeUnitPlacementUI = hand,
                button = fight,
                waveSpawner = scene.Runner,
                gameState = scene.Referee,
                battleObjects = scene.BattleObjects,
                placementObjects = [screen, board],
            });
    }

    /// <summary>
    /// The number placed is aligned right and the cap left, so both hug the slash whatever their
    /// digits. Their boxes run from -40 to 20 and from 40 to 100, with the slash from 18 to 42
    /// between them.
    /// </summary>
    private static SceneObject BoardCount(out Label count) =>
        Pill("BoardCount").Sized(230, 68).Docked(Anchor.TopLeft, 272, 22).Holding(
            Icon("Units", 60).Docked(Anchor.Left, 8),
            Number("Placed", -10).AlignedRight().Exposing(out count),
            Text("/", 38).Sized(24, 56).At(30, 0),
            Number("Cap", 70).AlignedLeft().With(new ShowMaxNumberUnits()));

    private static SceneObject Number(string name, float x) =>
        Text("0", 38).Named(name).OnOneLine().Sized(60, 56).At(x, 0);

    /// <summary>
    /// The DisplayText sits on the group around the message, as the message itself starts hidden.
    /// Build must add the group to the screen through the display's Owner.
    /// </summary>
    private static DisplayText CapMessage()
    {
        var message = Pill("CapMessage", Tones.Red).Sized(720, 84).At(-480, 310).Fading().PoppingIn().Hidden()
            .Holding(Text(TextId.uiMaxNumberUnits, 40).Outlined().OnOneLine().Stretched(30, 6, 30, 6));
        Group("Messages", message).With(new DisplayText { textObject = message }, out var display);
        return display;
    }

    /// <summary>
    /// The margin 200 - width / 2 puts the centre of a button 200 units from the right edge,
    /// whatever its width: 300 gives a margin of 50 and 340 gives 30. A width over 400 would push
    /// it past the edge. Upwards, Fight ends at 28 + 124 = 152 and ClearField starts at 166.
    /// </summary>
    private static SceneObject CornerButton(
        string name, TextId text, Palette tone, float width, float height, float y) =>
        TextButton(name, text, tone, width, height).Docked(Anchor.BottomRight, 200 - width / 2, y).Fading().Hidden();

    /// <summary>
    /// The button stands beside the hand and not inside it, so it stays in reach when the hand is
    /// switched off.
    /// </summary>
    private static SceneObject HideCards(SceneObject hand) =>
        TextButton("HideCards", TextId.uiHideCardsButton, Tones.Violet, 280, 72).At(Hand.CenterX, BelowHandY)
            .Exposing(out Label text)
            .With(new HideCardsInPlacementUI { cardDeck = hand, buttonText = text }, out var toggle)
            .OnClick(toggle.HideButton);

    // Its caption covers the button that hides the cards.
    private static SceneObject ReturnZone(out DeleteUnitPlacement zone) =>
        Group("ReturnZone",
            Sign("Return", Tones.Blue, Hand.Width, Hand.CenterX, out var ground).As(out var sign).Holding(
                Pill("Caption", Tones.Blue).Sized(Hand.Width - 24, 84).At(0, BelowHandY - ZoneY + 2).Holding(
                    Icon("Return", 52).Docked(Anchor.Left, 20),
                    Text(TextId.uiReturnToHand, 34).Outlined().Stretched(78, 6, 20, 6))))
        .With(zone = new DeleteUnitPlacement { sign = sign, ground = ground });

    /// <summary>
    /// The centre lies 256 units past the hand's right edge and half the width is 252, which leaves
    /// a gap of 4 to the return zone. Offer and refusal take up the same space on the sign, so they
    /// are to be shown one at a time.
    /// </summary>
    private static SceneObject SellZone() =>
        Group("SellZone",
            Sign("Sell", Tones.Gold, 504, Hand.CenterX + Hand.Width / 2 + 256, out var ground).As(out var sign).Holding(
                Group("Price",
                    Text(TextId.uiSell, 64).Outlined().OnOneLine().Sized(440, 90).At(0, 360),
                    Icon("Gold", 110).At(-80, 250),
                    Text("", 64).Named("Amount").Tinted(Colors.Gold).Outlined().AlignedLeft().OnOneLine()
                        .Sized(200, 90).At(86, 250).Exposing(out Label price)).As(out var offer),
                Text(TextId.uiLastUnitsNotForSale, 44).Named("Refusal").Outlined().Sized(440, 200).At(0, 300)
                    .As(out var refusal)))
        .With(new SellUnit { sign = sign, ground = ground, offer = offer, price = price, refusal = refusal });

    /// <summary>
    /// The sign starts hidden, so the zone's component goes on the group around it. The ground is
    /// handed out apart from the sign, because the zones hold both.
    /// </summary>
    private static SceneObject Sign(string name, Palette tone, float width, float x, out SceneObject ground) =>
        new SceneObject(name, ground = Group("Ground").With(new Image(Art.Get("board/Zone", tone))))
            .Sized(width, ZoneHeight).At(x, ZoneY).Fading().Hidden();
}
