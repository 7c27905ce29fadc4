/*
 * Builds the full-screen view in which a chest opens and shows its prize. The pictures, effects,
 * texts and tap area are made first and gathered in an OpenCaseUI, which holds the parts that both
 * kinds of chest share. On top of it comes the component that runs the opening: OpenCaseTrophy for
 * the trophy chest, OpenCase for the others. The kind of chest also decides whether the prize is a
 * unit card or a spell card. The screen starts hidden.
 */
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The screen on which a chest is opened.</summary>
public static class ChestOpening
{
    /// <summary>
    /// Both the open chest's resting height and the end of the drop in Thud. They must be equal, or
    /// the chest would come to rest away from its place.
    /// </summary>
    private const float ChestY = -250;

    /// <summary>
    /// Shared by the rays, the loading spinner and the card, so that all three are centred on one
    /// point above the chest.
    /// </summary>
    private static readonly Vector2 cardPlace = new(0, 80);

    public static SceneObject Build(HomeScene home, ChestSO chest, bool isTrophy, SceneObject info, BuyButton buyButton)
    {
        // The closed and the open chest are two pictures, of which only the closed one shows at
        // first. The open one is drawn at 0.8 of the size, 560 by 490 becoming 448 by 392, so a
        // change to one size calls for the same change to the other.
        var screen = Shade("ChestOpening").Tinted(Color.Hex(0x1a1229)).Fading().Hidden().Holding(
            Picture("ui/Glow", 1500, 1500).Tinted(Color.Hex(0x7a4fd0).WithAlpha(0.45f)),
            Picture("ui/Glow", 760, 760).Tinted(Colors.Gold.WithAlpha(0.7f)).At(0, -20).Fading().As(out var glow),
            Rays(1100).At(cardPlace.X, cardPlace.Y).Fading(0.4f).Hidden().As(out var rays),
            Picture($"chests/{chest.name}", 560, 490).At(0, -20).As(out var closed),
            Picture($"chests/{chest.name}Open", 448, 392).At(0, ChestY).Hidden()
                .With(new Feedback(Thud, Feedback.Pop(0.25f, 0.4f), Dust(), Sparkles(24, 10)), out var dust),
            new SceneObject("CardHolder").Sized(0, 0).Hidden()
                .With(new Feedback(Feedback.Pop(0.2f, 0.5f), Sparkles(40, 14), Confetti()), out var celebration),
            Spinner(140).Named("Loading").At(cardPlace.X, cardPlace.Y).Hidden().As(out var loadingCircle),
            Text("", 64).Named("Congratulation").Tinted(Colors.Gold).Outlined().OnOneLine().Sized(1500, 84).At(0, 380)
                .With(new Typewriter(), out var congratulation),
            Text("", 40).Named("Hint").Outlined().Sized(1400, 60).Docked(Anchor.Bottom, 0, 24).Fading()
                .Exposing(out Label hint),
            Group("Tap").With(new Button(), out var tap));

        // The card field gets the CardHolder object, reached as the owner of the celebration
        // effect that sits on it. The holder has no size of its own and starts hidden.
        screen.With(new OpenCaseUI
        {
            caseImage = closed,
            glow = glow,
            goldAnimation = rays,
            imageDust = dust,
            card = celebration.Owner,
            cardPosition = cardPlace,
            openButton = tap,
            openText = hint,
            congratsText = congratulation,
            celebration = celebration,
            info = info,
        }, out var ui);

        // The marker and the card below must follow the same test, or a won spell would be
        // announced on the units' marker.
        var marker = chest.IsUnitChest ? home.UnitMarker : home.SpellMarker;
        // The template takes a function that makes a card, so the scene itself holds no prize card
        // at this point.
        var card = new Template<BaseCard>("Prize", () =>
            (chest.IsUnitChest ? CardLooks.Unit() : CardLooks.Spell()).Scaled(1.45f).Clickable(greyWhenOff: false));
        // Only the trophy version gets the ticket counter and the loading spinner. For the other
        // chests nothing is handed the spinner, so it stays hidden.
        return screen.With(isTrophy
            ? new OpenCaseTrophy
            {
                chest = chest,
                openCaseUI = ui,
                cardPrefab = card,
                exclamationMarkDeck = marker,
                buyButton = buyButton,
                ticketsNumberUI = home.Tickets,
                loadingCircle = loadingCircle,
            }
            : new OpenCase
            {
                chest = chest,
                openCaseUI = ui,
                cardPrefab = card,
                exclamationMarkDeck = marker,
                buyButton = buyButton,
            });
    }

    // The open chest drops from where the closed one stood, which makes room for the card.
    private static void Thud(SceneObject chest) => chest.At(0, -20).TweenAnchoredY(ChestY, 0.6f).Eased(Ease.OutBounce);

    /// <summary>
    /// Returns the effect as an action on an object, which Feedback runs together with the thud and
    /// the pop. It sorts at 49 on the interface layer, like the confetti, so both bursts are drawn
    /// at one depth.
    /// </summary>
    private static Action<SceneObject> Dust() =>
        Feedback.Burst(new BurstStyle(Art.Get("effects/Puff"), Color.White, Colors.Cream)
        {
            Count = 18,
            Speed = 8,
            Size = 1.6f,
            Seconds = 0.7f,
            Radius = 1.5f,
            Sorting = new Sorting(Layer.Ui, 49),
        });

    /// <summary>
    /// Lasts 1.5 seconds against the dust's 0.7 and sets a gravity, which the dust leaves at its
    /// default.
    /// </summary>
    private static Action<SceneObject> Confetti() =>
        Feedback.Burst(new BurstStyle(Art.Get("icons/Star"), Color.White)
        {
            Count = 26,
            Speed = 12,
            Size = 0.7f,
            Seconds = 1.5f,
            Gravity = 6,
            Radius = 1.5f,
            Sorting = new Sorting(Layer.Ui, 49),
        });
}
