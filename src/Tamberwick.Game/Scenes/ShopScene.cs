/*
 * Builds the shop: two stalls of cards, the counters, the reroll button and the way on to the next
 * scene. Basic cards are made from the content's list, one for each upgrade, while the three
 * unique cards start without an upgrade and stand in a stall whose FillUpgrades holds the pool.
 * Card builds the common face and gathers its pieces into ShopUpgrade.Parts, which both kinds of
 * card component take. The reroll button works on the same FillUpgrades as the stall.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Content;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes;

/// <summary>Builds "Shop", the market between two waves.</summary>
public static class ShopScene
{
    /// <summary>
    /// All unique cards share this one array, so a change to an entry at run time would show in
    /// each of them.
    /// </summary>
    private static readonly Color[] boughtColors =
        [Color.Hex(0xb5e2fb), Color.Hex(0xc9f5a4), Color.Hex(0xffc2a8), Color.Hex(0xdccbff)];

    public static IEnumerable<SceneObject> Build()
    {
        var content = GameContent.Current;
        // Held in a local because the singleton's holder and FillUpgrades must get the same
        // manager.
        var pool = new UpgradeManager
        {
            possibleUpgrades = content.UniqueUpgrades,
            defaultUpgrades = content.DefaultUpgrades,
        };
        // The order matters to the compiler: the scene loader yields sceneChanging for the
        // Continue button, and the unique stall yields wares for the reroll button, so each must
        // come before its use. The reroll button's centre is at -272, on the lower edge of the
        // stall, which ends at 10 - 280 = -270.
        return
        [
            Singletons.Holder(new TrackUpgrades()),
            Singletons.Holder(pool),
            SceneLoader(out var sceneChanging),
            Scenery("Market"),
            Canvas.Create("ShopCanvas",
                Ribbon(Text(TextId.uiUpgrades, 56), 640).Docked(Anchor.Top, 0, 20),
                RunWidgets.Gold(),
                UnitCap().Docked(Anchor.TopLeft, 238, 22),
                NextWave().Docked(Anchor.TopRight, 26, 22),
                RunWidgets.ChallengeNotices(out _),
                Stall("Basic", TextId.uiBasicUpgrades, Tones.Blue, content.BasicUpgrades.Select(BasicCard))
                    .At(-470, 10),
                Stall("Unique", TextId.uiUniqueUpgrades, Tones.Violet, [UniqueCard(), UniqueCard(), UniqueCard()])
                    .At(470, 10).With(new FillUpgrades { upgradeManager = pool }, out var wares),
                RerollButton(wares).At(470, -272),
                Pill("Hint").Sized(1040, 76).Docked(Anchor.BottomLeft, 40, 52).Holding(
                    Icon("Info", 48).Docked(Anchor.Left, 16),
                    Text(TextId.uiShopHoldHint, 32).Stretched(76, 6, 30, 6)),
                TextButton("Continue", TextId.uiContinue, Tones.Green, 360, 112).Docked(Anchor.BottomRight, 40, 34)
                    .OnClick(sceneChanging.SwitchScenes)),
        ];
    }

    private static SceneObject UnitCap()
    {
        var counter = Counter("UnitCap", "Units", out var number, 210);
        // The component goes on the object of the number and not on the whole counter, as it does
        // for the cap in the placement screen.
        number.Owner.With(new ShowMaxNumberUnits());
        return counter;
    }

    /// <summary>
    /// The wave and the total are separate labels, so ShowCurrentWave is told to leave the total
    /// out; otherwise it could appear twice. The whole label of the total, not its text, goes to
    /// waveMaxNumForShopEndless.
    /// </summary>
    private static SceneObject NextWave() =>
        Pill("NextWave").Sized(210, 68).Holding(
            Icon("Swords", 60).Docked(Anchor.Left, 6),
            Row("Count", 0,
                Text("", 38).Named("Wave").OnOneLine().AlignedRight().Sized(52, 56)
                    .With(new ShowCurrentWave { withTotal = false }),
                Text(ShowCurrentWave.Total, 30).Named("Total").Tinted(Colors.Lilac).AlignedLeft().Sized(62, 56)
                    .As(out var total)).At(22, 0))
        .With(new waveMaxNumForShopEndless { maxWave = total });

    /// <summary>
    /// A stall is 900 wide and stands 470 from the middle, so its inner edge is at 20 and the two
    /// stalls are 40 apart. The heading's negative margin lifts it 30 units over the top edge.
    /// </summary>
    private static SceneObject Stall(string name, TextId heading, Palette tone, IEnumerable<SceneObject> cards) =>
        Panel(name).Sized(900, 560).Holding(
            Pill("Heading", tone).Sized(460, 72).Docked(Anchor.Top, 0, -30)
                .Holding(Text(heading, 38).Outlined().OnOneLine().Stretched(24, 4, 24, 4)),
            Row("Cards", 42, cards).At(0, 8));

    /// <summary>
    /// The caption keeps 62 units free on both sides, as the icon ends at 6 + 52 = 58 and the count
    /// at 2 + 56 = 58. Equal margins keep the caption centred.
    /// </summary>
    private static SceneObject RerollButton(FillUpgrades wares) =>
        PushButton("Reroll", Tones.Gold, 380, 92,
                Icon("Reroll", 52).Docked(Anchor.Left, 6),
                Text(TextId.uiReroll, 38).Outlined().OnOneLine().Stretched(62, 0, 62, 0),
                Pill("Left").Sized(56, 56).Docked(Anchor.Right, 2).Holding(Text("", 32)).Exposing(out Label left))
            .Exposing(out Button button)
            .With(new RewardedVideoIngameShop { playRewardVideo = button, fillUpgrades = wares, rerollsLeft = left });

    /// <summary>
    /// The card is bound to its upgrade for good here and takes its name, while a unique card gets
    /// none at this point.
    /// </summary>
    private static SceneObject BasicCard(UnitUpgradeSO upgrade) =>
        Card(out var parts).Named(upgrade.name).With(new ShopBasicUpgrade(parts, upgrade));

    private static SceneObject UniqueCard() =>
        Card(out var parts).With(new ShopUniqueUpgrade(parts) { colorsUnitType = boughtColors });

    /// <summary>
    /// Veil, bought text and info start hidden, while the price tag shows. The info panel has its
    /// own place on the Ui layer, at 10, so that it can cover the cards beside it. The scale of
    /// 1.12 applies to the children too: the info's 320 by 384 comes out at about 358 by 430.
    /// </summary>
    private static SceneObject Card(out ShopUpgrade.Parts parts)
    {
        var card = UpgradeLooks.Card().Scaled(1.12f).Clickable().Exposing(out UpgradeCard face).Holding(
            Picture("cards/Veil", CardLooks.Width, CardLooks.Height).Fading().Hidden().As(out var veil),
            Counter("Price", "Gold", out var price, 190).Docked(Anchor.Bottom, 0, -12).Fading().As(out var priceTag),
            Text("", 44).Named("Bought").Outlined().OnOneLine().Sized(230, 60).Docked(Anchor.Bottom, 0, 0).Hidden()
                .With(new Typewriter(), out var bought),
            Panel("Info", Tones.Paper).Sized(320, 384).OnLayer(Layer.Ui, 10).Fading().Hidden()
                .As(out var info).Holding(
                    Picture("Icon", null, 92, 92).Docked(Anchor.Top, 0, 22).Exposing(out Image icon),
                    Text("", 30).Inked().Stretched(22, 118, 22, 28).Exposing(out Label description)))
            .With(new Feedback(Feedback.Pop(), Sparkles()), out var feedback);
        // The pieces go in by position, and several have the same type, so a swap of priceTag,
        // veil and info would compile and show the wrong object. Price is the number alone, and
        // priceTag is the whole counter around it.
        parts = new ShopUpgrade.Parts(face, price, priceTag, veil, bought, info, description, icon, feedback);
        return card;
    }
}
