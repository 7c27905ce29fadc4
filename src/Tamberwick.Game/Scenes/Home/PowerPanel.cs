/*
 * Makes the manager of the power levels from the content, and builds the screen that shows them.
 * The screen has a scrolling track, which starts empty, and a bar below it for the next step, and
 * both go to InitializePowerLevelUI together with home.Power. That component also gets two
 * templates, which call Step with or without a perk. Step composes its tiles with Tile, Line and
 * Info, and Tile finds the parts it needs by type or by name, so the layouts passed to it must
 * contain them.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Perks;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The power-level screen: the track of steps, and below it the next one with its price.</summary>
public static class PowerPanel
{
    /// <summary>
    /// The row is made with 0, so the steps' own width spaces them. Stat cards are 190 wide, which
    /// leaves 250 - 190 = 60 between neighbours for the line to bridge.
    /// </summary>
    private const float StepWidth = 250;
    /// <summary>
    /// Heights within a step, with up as positive. The stat card is 226 tall and ends at 36 - 113 =
    /// -77, and the perk card is 162 tall and begins at -200 + 81 = -119. The upright line, 100
    /// long and centred at -200 + 104 = -96, runs from -46 to -146 and so reaches under both cards.
    /// Move one of the two and the line's offset must follow.
    /// </summary>
    private const float StepY = 36, PerkY = -200;

    /// <summary>
    /// Each call makes a separate manager with its own exclamation mark. PerksMenu adds buttons to
    /// the lists of home.Power.exclamationMark while the menus are built, so the manager has to
    /// exist before them, and the screens must share the one in home.Power. The perks keep the
    /// order of the content file.
    /// </summary>
    public static PowerLevelManager NewManager(GameContent content) => new()
    {
        perksToUnlock = [.. content.PowerFile.Perks.Select(content.PerkAsset)],
        powerLevels = content.PowerLevels,
        startPrice = content.PowerFile.StartPrice,
        priceIncreasePerLevel = content.PowerFile.PriceIncrease,
        NumberOfPowerLevelBeforePerk = content.PowerFile.StepsPerPerk,
        numberOfAdditionalPowerLevelWithoutPerks = content.PowerFile.PlainStepsAfter,
        exclamationMark = new ExclamationMarkPerks(),
    };

    public static SceneObject Build(HomeScene home, out InitializePowerLevelUI screen)
    {
        var row = Layout.Row(0);
        row.Padding = 70;

        return Group("PowerPanel",
            PerksMenu.Tabs(home, onPower: true, out var switchButton),
            Panel("Track").Sized(1824, 672).Docked(Anchor.Top, 0, 24).Holding(
                Well("Hollow").Stretched(14, 14, 14, 22),
                Picture("ui/Glow", 600, 600).Scaled(2.8f, 1).Tinted(Color.Hex(0x7a4fd0).WithAlpha(0.4f)),
                Scroller("Window", Axis.Horizontal, Fitted("Steps", row)).Stretched(14, 4, 14, 8)
                    .Exposing(out ScrollView track)),
            Panel("Next").Sized(1824, 184).Docked(Anchor.Top, 0, 706).Holding(
                Icon("Power", 116).Docked(Anchor.Left, 32, 4),
                Text("", 40).Named("Progress").Outlined().OnOneLine().AlignedLeft().Sized(480, 56)
                    .Docked(Anchor.TopLeft, 170, 32).Exposing(out Label progress),
                FillBar("Bar", out var bar).Sized(480, 40).Docked(Anchor.TopLeft, 168, 98),
                Well("Description").Sized(680, 120).Docked(Anchor.Right, 444, 4)
                    .Holding(Text("", 36).Stretched(24, 12, 24, 8).Exposing(out Label next)),
                PerksMenu.BuyButton(370, out var buy).Docked(Anchor.Right, 40, 4)))
        .With(screen = new InitializePowerLevelUI
        {
            powerManager = home.Power,
            powerLevelPrefab = new Template<PowerLevelCard>("Step", () => Step(withPerk: false)),
            powerLevelWithPerkPrefab = new Template<PowerLevelCard>("Step", () => Step(withPerk: true)),
            track = track,
            progressText = progress,
            progressBar = bar,
            nextText = next,
            buyButton = buy,
            switchButton = switchButton,
        });
    }

    /// <summary>
    /// Builds one step of the track. Without a perk the perk variable stays null and PowerLevelCard
    /// receives null as its perkCard, so code that uses that card has to allow for it.
    /// </summary>
    private static SceneObject Step(bool withPerk)
    {
        var step = new SceneObject("Step").Sized(StepWidth, 520);
        TrackTile? perk = null;
        if (withPerk)
        {
            // Added before the stat tile, so that the stat card is drawn over the upper end of the
            // upright line.
            step.Add(Tile("Perk", out perk,
                Line(100).Rotated(90).At(0, 104),
                Panel("Card", Tones.Blue).Sized(156, 162).Holding(Picture("Icon", null, 120, 120).At(0, 4)),
                Info().At(290, 0)).At(0, PerkY));
        }

        // The line leads on to the next tile, which is drawn over its end.
        return step.Holding(Tile("Stat", out var stat,
                Line(StepWidth / 2).At(StepWidth / 2, 0),
                Panel("Card", Tones.Violet).Sized(190, 226).Holding(
                    Picture("Icon", null, 128, 128).Docked(Anchor.Top, 0, 26),
                    Text("", 38).Named("Value").Outlined().OnOneLine().Sized(160, 50).Docked(Anchor.Bottom, 0, 22)
                        .Exposing(out Label value),
                    Pill("Number").Sized(92, 70).Scaled(0.75f).Docked(Anchor.Top, 0, -40)
                        .Holding(Text("", 40).OnOneLine().Stretched(8).Exposing(out Label number))),
                Info().At(0, 216)).At(0, StepY)
            .With(new Feedback(Feedback.Pop(0.1f), Sparkles()), out var bought))
        .With(new PowerLevelCard
        {
            powerLevelCard = stat,
            perkCard = perk,
            number = number,
            value = value,
            cardActivated = Art.Get("ui/Panel", Tones.Gold),
            cardDefault = Art.Get("ui/Panel", Tones.Violet),
            connectionActivated = Art.Get("ui/Link", Tones.Gold),
            bought = bought,
        });
    }

    /// <summary>
    /// The order of the children is the drawing order: the card covers the line's end, and the info
    /// lies over the card. The card must have a child named "Icon" and the info must contain a
    /// label. Clickable runs before the initializer, which is why Require can find the card's
    /// button. The tile has no size of its own, so its parts are placed around a single point.
    /// </summary>
    private static SceneObject Tile(
        string name, out TrackTile tile, SceneObject line, SceneObject card, SceneObject info) =>
        new SceneObject(name, line, card.Clickable(), info).Sized(0, 0).With(tile = new TrackTile
        {
            connection = line.Require<Image>(),
            cardImage = card.Require<Image>(),
            icon = card.Child("Icon")!.Require<Image>(),
            checkmark = card.Add(Icon("Check", 64).Docked(Anchor.TopRight, -16, -14).Hidden()),
            button = card.Require<Button>(),
            info = info,
            infoText = info.GetInChildren<Label>()!,
        });

    private static SceneObject Line(float length) => Picture("Line", Art.Get("ui/Link", Tones.Violet), length, 28);

    /// <summary>
    /// Starts hidden and without words. The caller picks its place: beside the perk card, where the
    /// stat card is in the way above, but over the stat card itself.
    /// </summary>
    private static SceneObject Info() =>
        Panel("Info", Tones.Paper).Sized(380, 124).Fading().Hidden()
            .Holding(Text("", 30).Inked().Stretched(22, 12, 22, 20));
}
