/*
 * Assembles the anniversary popup from a WheelPopup frame, two hero cards and a side column with
 * countdown, rules and spin button. Card makes both a hero's card and the RoyalPrize that
 * describes the hero to the wheel. Build hands these pieces to an AnniversaryWheel on the popup's
 * axle, which the spin button starts. The timer, the time window and the price marker go on the
 * side icon's entry instead, outside the popup that Build returns.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Wheels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The anniversary wheel with its two heroes, and the countdown on its side icon.</summary>
public static class AnniversaryPopup
{
    private const string Face = "wheels/Anniversary";
    private const float SideX = WheelPopup.SideX;

    /// <summary>
    /// Each palette sets one named entry, "king" or "queen", to "0". Card uses it to get a second
    /// version of the wheel's face, which goes into that hero's prize.
    /// </summary>
    private static readonly Palette withoutKing = new(("king", "0")), withoutQueen = new(("queen", "0"));

    public static SceneObject Build(HomeScene home, SceneObject sideIcon)
    {
        var (spin, _, festival) = GameContent.Current.Wheels;
        // The cards come before the popup, because its constructor takes the icons from the two
        // prizes that they hand out.
        var kingCard = Card(UnitName.King, TextId.unitKing, AnniversaryWheel.KingSector, withoutKing, out var king);
        var queenCard =
            Card(UnitName.Queen, TextId.unitQueen, AnniversaryWheel.QueenSector, withoutQueen, out var queen);
        var popup = new WheelPopup("Anniversary", TextId.uiAnniversary, Face, [king.Icon, queen.Icon],
            () => home.Hub.AnniWheelClose());

        // Building this tree also assigns countdown, timeLeft, rules, spinButton and finished, so
        // it has to run before the components below, which are given them.
        popup.Panel.Holding(
            Well("Countdown").Sized(WheelPopup.SideWidth, 76).At(SideX, 270).Fading().As(out var countdown)
                .Holding(Text("", 34).OnOneLine().Stretched(24, 6, 24, 6).Exposing(out Label timeLeft)),
            Row("Heroes", 22, kingCard, queenCard).At(SideX, 32),
            Text(TextId.uiAnniWheelAbout, 30).Tinted(Colors.Lilac).Sized(WheelPopup.SideWidth, 100).At(SideX, -212)
                .Fading().As(out var rules),
            PushButton("Spin", Tones.Green, 440, 124,
                Text(TextId.uiSpin, 50).Outlined().OnOneLine().Stretched(10, 0, 190, 0),
                Icon("Gem", 64).Docked(Anchor.Right, 120),
                Text(festival.Price.ToText(), 50).Outlined().OnOneLine().Sized(104, 68).Docked(Anchor.Right, 14))
            .At(SideX, -338).Fading().Exposing(out Button spinButton),
            Finished().As(out var finished));

        // Initializers run from top to bottom, so winPopup must stay above winUnit and winFx,
        // which Won assigns. The price is the same festival.Price that the button's text and the
        // side icon's marker use, so a change in the content reaches all three.
        var wheel = new AnniversaryWheel
        {
            stand = popup.Stand,
            RotatePower = spin.RotatePower,
            StopPower = spin.StopPower,
            price = festival.Price,
            king = king,
            queen = queen,
            spinButton = spinButton,
            wheel = popup.Stand.Face.Require<Image>(),
            winPopup = popup.Root.Add(Won(out var winUnit, out var winFx)),
            winUnit = winUnit,
            winFx = winFx,
            anniWheelStat = rules,
            finishText = finished,
            completeWheel = popup.Wheel,
            titleTimerText = countdown,
            exclamationMarkDeck = home.UnitMarker,
        };
        popup.Axle.With(wheel);
        spinButton.Clicked += wheel.Rotate;

        // What is added to this entry belongs to the side icon, so it is not hidden along with the
        // popup.
        var entry = SideIcon.EntryOf(sideIcon);
        entry.Add(Pill("Timer").Sized(176, 42).Docked(Anchor.Bottom, 0, -86).Holding(
            Text("", 24).Tinted(Colors.Gold).OnOneLine().Stretched(12, 2, 12, 2).Exposing(out Label timer)));
        // One controller serves two labels: the small timer below the side icon and the countdown
        // in the popup. Both therefore follow the same start and end.
        entry.With(new TimeWindowController
        {
            startTimeString = festival.Start,
            endTimeString = festival.End,
            timerText = timer,
            popupTitle = timeLeft,
        });
        entry.With(new ExclamationMarkAnniversaryWheel
        {
            exclamationMark = entry.Add(Marker().Hidden()),
            price = festival.Price,
        });
        return popup.Root;
    }

    /// <summary>
    /// Returns the hero's card and hands out the prize, which share one portrait and one check
    /// mark. The check is made first because the prize takes it, and it becomes visible on the card
    /// only once something shows it. The sector places the portrait on the wheel and is also stored
    /// in the prize, so the picture and the prize cannot disagree about it.
    /// </summary>
    private static SceneObject Card(UnitName hero, TextId name, int sector, Palette without, out RoyalPrize prize)
    {
        var portrait = Art.Get($"units/{hero}");
        var onWheel = WheelPopup.InSector(sector, Picture(hero.ToString(), portrait, 150, 150).At(10, 226)).Fading();
        var won = Icon("Check", 96).Named("Won").Docked(Anchor.TopRight, 4, 4).Hidden();
        prize = new RoyalPrize(hero, sector, portrait, onWheel, won, Art.Get(Face, without));
        return Panel($"{hero}Card", Tones.Violet).Sized(284, 360).Holding(
            Rays(270).At(0, 36),
            Picture("Portrait", portrait, 220, 230).At(16, 36),
            Text(name, 42).Outlined().OnOneLine().Sized(240, 56).Docked(Anchor.Bottom, 0, 28),
            won);
    }

    /// <summary>
    /// Lies at the wheel's own position and starts hidden. AnniversaryWheel receives it as
    /// finishText, next to the wheel itself as completeWheel, so it can take the wheel's place on
    /// the popup.
    /// </summary>
    private static SceneObject Finished() =>
        Group("Finished",
            Rays(560).At(0, 90),
            Icon("Crown", 300).At(0, 90),
            Text(TextId.uiAnniWheelFinished, 48).Outlined().Sized(680, 200).At(0, -220))
        .Sized(700, 700).At(WheelPopup.WheelX, WheelPopup.WheelY).Fading().Hidden();

    /// <summary>
    /// The hero's picture is built without an image and handed out, since the winner is not known
    /// while the scene is built. No close action is passed, so the Okay button does the closing.
    /// </summary>
    private static SceneObject Won(out Image hero, out Feedback sparkles)
    {
        var popup = Popup("HeroWon", TextId.uiAnniWheelWon, 820, 780, close: null,
            Rays(520).At(0, 100).With(new Feedback(Sparkles(36, 12)), out sparkles),
            Picture("Hero", null, 340, 340).At(24, 100).Exposing(out hero),
            Text(TextId.uiAnniWheelWonAbout, 36).Sized(700, 100).At(0, -150),
            TextButton("Okay", TextId.uiOkay, Tones.Green).Docked(Anchor.Bottom, 0, 48).As(out var okay));
        // Wired after the popup is built, because the lambda uses the popup variable, which has no
        // value yet inside its own initializer.
        okay.OnClick(() => popup.Active = false);
        return popup;
    }
}
