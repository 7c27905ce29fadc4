/*
 * Draws the blank unit, spell and small spell cards and wires their parts into a BaseCard. Each
 * builder first creates the pictures and labels, catching them in out variables, and then hands
 * them to the BaseCard, so a part must be built before the component that refers to it. Stars,
 * banner and gold tag start hidden, and texts and icons start empty. The small spell has no
 * description and no gold tag, and leaves those fields of its BaseCard unset.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>Blank cards, each with its <see cref="BaseCard"/>. Scale them for other sizes.</summary>
public static class CardLooks
{
    /// <summary>
    /// The perk and upgrade cards and the card cells take their size from here too, while the
    /// positions inside the cards are fixed numbers that do not follow a change.
    /// </summary>
    public const float Width = 240;
    /// <summary>
    /// The lower row of a unit's stats ends at 240 + 37 + 38 = 315, which leaves 15 units below it.
    /// </summary>
    public const float Height = 330;
    /// <summary>
    /// Also sets the scale of the small card's banner: 170 / 240 is about 0.71.
    /// </summary>
    public const float SmallWidth = 170;
    public const float SmallHeight = 196;

    // How far below the top of each card its name begins.
    public const float UnitNameTop = 192;
    /// <summary>
    /// The icon ends at 25 + 116 = 141, and the name band at 147 + 42 = 189, just above the
    /// description at 194.
    /// </summary>
    public const float SpellNameTop = 147;
    /// <summary>
    /// The icon ends at 23 + 100 = 123. The name takes the rest down to 11 units above the foot, 56
    /// units in height, and may use more than one line.
    /// </summary>
    public const float SmallNameTop = 129;

    /// <summary>
    /// The number of star icons created on a card, and so the most it can show.
    /// </summary>
    private const int MostStars = 5;

    /// <summary>
    /// Names two colours, where the palettes in Tones name four.
    /// </summary>
    private static readonly Palette ranged = new(("light", "#86dfa0"), ("base", "#3fa564"));
    /// <summary>
    /// Measured from the card's centre, with y upwards. The lower edge lies 165 + 22 = 187 below
    /// the card's top, 5 units above the name, so moving UnitNameTop means moving this as well.
    /// </summary>
    private static readonly Box figureWindow = new(new Vector2(-98, -22), new Vector2(98, 138));

    /// <summary>
    /// The arrays frontSide, frontSideColors and typeIcons run in the same order, melee, ranged,
    /// mage, and must be changed together. In numberSprites the picture for n bodies is at index n
    /// - 1, so one body is at 0.
    /// </summary>
    public static SceneObject Unit() => Picture("UnitCard", Art.Get("cards/Unit", Tones.Red), Width, Height)
        .Exposing(out Image image)
        .Holding(Group("Face",
            new SceneObject("FigureHolder").Fading().With(new FigureHolder(figureWindow), out var holder),
            NameBand(UnitNameTop, out var name),
            Stat("Damage", 0, 0, out var damage),
            Stat("Health", 1, 0, out var health),
            Stat("Range", 0, 1, out var range),
            Stat("Rate", 1, 1, out var rate),
            Stars().As(out var stars),
            Picture("Quantity", null, 56, 56).Docked(Anchor.TopLeft, -4, -6).Exposing(out Image quantity),
            Picture("cards/Badge", 56, 56).Docked(Anchor.TopRight, -4, -6)
                .Holding(Picture("Type", null, 40, 40).Exposing(out Image type)),
            BuyNowBanner().At(0, 4).As(out var banner),
            GoldTag(out var gold).As(out var goldTag)))
        .With(new BaseCard
        {
            image = image,
            stars = stars,
            placeForVisual = holder,
            unitName = name,
            quantity = quantity,
            typeIcon = type,
            dmgStat = damage,
            hpStat = health,
            rangeStat = range,
            rateStat = rate,
            numberSprites = [.. Enumerable.Range(1, Formation.MaxBodies).Select(n => Art.Get($"cards/Bodies{n}"))],
            backSide = Art.Get("cards/UnitBack", Tones.Violet),
            frontSide = [.. new[] { Tones.Red, ranged, Tones.Violet }.Select(tone => Art.Get("cards/Unit", tone))],
            frontSideColors = [Color.Hex(0xffe2d2), Color.Hex(0xdcfad2), Color.Hex(0xeadfff)],
            typeIcons = [Art.Get("icons/Melee"), Art.Get("icons/Ranged"), Art.Get("icons/Mage")],
            buyNowBanner = banner,
            goldAmount = gold,
            goldTag = goldTag,
        });

    /// <summary>
    /// The front side is read back from the picture just drawn, so changing the drawing or tone in
    /// the first line changes both. The back has its own drawing.
    /// </summary>
    public static SceneObject Spell() => Picture("SpellCard", Art.Get("cards/Spell", Tones.Blue), Width, Height)
        .Exposing(out Image image)
        .Holding(Group("Face",
            Picture("Icon", null, 116, 116).Docked(Anchor.Top, 0, 25).Exposing(out Image icon),
            NameBand(SpellNameTop, out var name),
            Text("", 28).Named("Description").Inked().Stretched(18, 194, 18, 14).Exposing(out Label description),
            Stars().As(out var stars),
            BuyNowBanner().As(out var banner),
            GoldTag(out var gold).As(out var goldTag)))
        .With(new BaseCard
        {
            image = image,
            spellName = name,
            spellDescription = description,
            spellIcon = icon,
            spellStars = stars,
            backSideSpell = Art.Get("cards/SpellBack", Tones.Blue),
            frontSideSpell = image.Sprite,
            buyNowBanner = banner,
            goldAmount = gold,
            goldTag = goldTag,
        });

    /// <summary>A spell's card without its description, small enough to stand on the battlefield.</summary>
    public static SceneObject SmallSpell() =>
        Picture("SpellCard", Art.Get("cards/Bar", Tones.Blue), SmallWidth, SmallHeight)
        .Exposing(out Image image)
        .Holding(Group("Face",
            Picture("Icon", null, 100, 100).Docked(Anchor.Top, 0, 23).Exposing(out Image icon),
            Text("", 24).Named("Name").Stretched(8, SmallNameTop, 8, 11).Exposing(out Label name),
            Stars().As(out var stars),
            BuyNowBanner().Scaled(SmallWidth / Width).At(0, -6).As(out var banner)))
        .With(new BaseCard
        {
            image = image,
            spellName = name,
            spellIcon = icon,
            spellStars = stars,
            backSideSpell = Art.Get("cards/BarBack", Tones.Blue),
            buyNowBanner = banner,
            frontSideSpell = image.Sprite,
        });

    /// <summary>
    /// Leaves 10 units free on either side of a full-sized card. The small card is narrower than
    /// this band and builds its own label.
    /// </summary>
    private static SceneObject NameBand(float top, out Label name) =>
        Text("", 28).Named("Name").OnOneLine().Sized(Width - 20, 42).Docked(Anchor.Top, 0, top).Exposing(out name);

    /// <summary>
    /// Column and row count from 0. Column 1, row 1 starts at 18 + 102 = 120 across and 240 + 37 =
    /// 277 down. The icon takes 32 units and the value starts at 37, which leaves it 69 of the 106.
    /// </summary>
    private static SceneObject Stat(string icon, int column, int row, out Label value) =>
        new SceneObject(icon).Sized(106, 38).Docked(Anchor.TopLeft, 18 + column * 102, 240 + row * 37).Holding(
            Icon(icon, 32).Docked(Anchor.Left),
            Text("", 28).Inked().AlignedLeft().OnOneLine().Stretched(37, 0, 0, 0).Exposing(out value));

    /// <summary>
    /// The negative gap lets neighbours overlap by 9, so five stars span 5 * 34 - 4 * 9 = 134
    /// units.
    /// </summary>
    private static SceneObject Stars() =>
        Row("Stars", -9, Enumerable.Range(0, MostStars).Select(_ => Icon("Star", 34).Hidden()))
            .Docked(Anchor.Top, 0, 7);

    /// <summary>
    /// Four units wider than a full-sized card, so it juts out on both sides. Unit and SmallSpell
    /// call At again to set a height of their own.
    /// </summary>
    private static SceneObject BuyNowBanner() =>
        Pill("BuyNow", Tones.Green).Sized(Width + 4, 58).At(0, 34).Rotated(8).Hidden()
            .Holding(Text(TextId.uiBuyNow, 32).Outlined().OnOneLine().Stretched(16, 4, 16, 4));

    // What taking an endless offer pays, so it reads as a gain and not as a price.
    private static SceneObject GoldTag(out Label gold) =>
        Pill("Gold").Sized(190, 68).Scaled(0.8f).Docked(Anchor.Bottom, 0, -56).Hidden().Holding(
            Icon("Gold", 60).Docked(Anchor.Left, 6),
            Text("+", 38).Named("Plus").Tinted(Colors.Gold).AlignedRight().OnOneLine().Sized(30, 56).At(-3, 0),
            Text("0", 38).Tinted(Colors.Gold).AlignedLeft().OnOneLine().Stretched(107, 6, 14, 6).Exposing(out gold));
}
