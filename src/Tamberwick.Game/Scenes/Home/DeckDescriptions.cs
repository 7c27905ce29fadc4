/*
 * Builds the contents of the deck menu's side panel: a hint with an icon, and a description page
 * for units or for spells. OfUnit and OfSpell both call Description, which lays out the name,
 * picture, text and select button and creates the DescriptionUI. They then fill in the fields that
 * only their own kind of card needs. The pages are returned hidden, and the caller gets the
 * DescriptionUI to control them.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What the deck menu's side panel shows: a hint, and then the card that was tapped.</summary>
public static class DeckDescriptions
{
    /// <summary>
    /// Public because the deck menu sizes its side panel by it. Inner leaves a margin of 32 on
    /// either side: 520 - 64 = 456.
    /// </summary>
    public const float Width = 520;

    private const float Inner = Width - 64;

    public static SceneObject Hint(string icon, TextId text) =>
        Group("Hint",
            Glow(420).At(0, 130),
            Icon(icon, 200).At(0, 130),
            Icon("Hand", 120).Rotated(24).At(92, 40),
            Text(text, 34).Tinted(Colors.Lilac).AlignedTop().Sized(Inner, 280).At(0, -210));

    public static SceneObject OfUnit(HomeScene home, out DescriptionUI panel)
    {
        // The figure's window is 340 wide and 238 high, which keeps it inside the picture well of
        // 456 by 280. Its middle lies slightly above the well's, as it runs from -116 to 122.
        var window = new Box(new Vector2(-170, -116), new Vector2(170, 122));
        var page = Description(home, pictureHeight: 280, textHeight: 160, out panel,
                new SceneObject("Figure").With(new FigureHolder(window), out var figure),
                Picture("Type", null, 68, 68).Docked(Anchor.TopRight, 12, 12).Exposing(out Image type))
            .Holding(StatList(Inner, out var stats).Docked(Anchor.Bottom, 0, 156));
        (panel.figure, panel.unitIcon, panel.stats) = (figure, type, stats);
        // Holds an icon for each type that a unit can be shown with. UnitType.All is left out,
        // since the deck menu uses it as a filter. A lookup by index throws for a missing key, so
        // a new unit type needs an entry here.
        panel.unitTypes = new Dictionary<UnitType, Sprite>
        {
            [UnitType.Melee] = Art.Get("icons/Melee"),
            [UnitType.Range] = Art.Get("icons/Ranged"),
            [UnitType.Mage] = Art.Get("icons/Mage"),
        };
        return page;
    }

    /// <summary>
    /// Sets the spell icon alone. The figure, type icon, stats and type table keep their defaults,
    /// so the unit fields of this panel are not there to be used.
    /// </summary>
    public static SceneObject OfSpell(HomeScene home, out DescriptionUI panel)
    {
        var page = Description(home, pictureHeight: 380, textHeight: 290, out panel,
            Picture("Icon", null, 260, 260).Exposing(out Image icon));
        panel.spellIcon = icon;
        return page;
    }

    /// <summary>
    /// The text starts 10 below the picture well, whatever its height. For units the well ends at
    /// 98 + 280 = 378 and the text runs from 388 to 548; for spells it ends at 478 and the text
    /// runs from 488 to 778. The button's top is 36 + 104 = 140 above the bottom, so the unit
    /// page's stat list, docked at 156, clears it. A change to any of these numbers should be
    /// checked against both pages.
    /// </summary>
    private static SceneObject Description(
        HomeScene home, float pictureHeight, float textHeight, out DescriptionUI panel, params SceneObject[] picture)
    {
        var page = Group("Description",
            Text("", 48).Named("Name").Outlined().OnOneLine().Sized(Inner, 64).Docked(Anchor.Top, 0, 26)
                .Exposing(out Label title),
            Well("Picture").Sized(Inner, pictureHeight).Docked(Anchor.Top, 0, 98)
                .Holding(Glow(pictureHeight)).Holding(picture),
            Text("", 30).Named("About").Tinted(Colors.Cream).Sized(Inner, textHeight)
                .Docked(Anchor.Top, 0, 108 + pictureHeight).Exposing(out Label description),
            PushButton("Select", Tones.Gold, 380, 104, Text("", 44).OnOneLine().Exposing(out Label buttonText))
                .Silent().Docked(Anchor.Bottom, 0, 36).Exposing(out Button button));
        // The assignment inside the call makes the component on the page and the one handed out
        // the same object, so the fields that callers set afterwards reach the page.
        return page.Hidden().With(panel = new DescriptionUI
        {
            title = title,
            description = description,
            selectButton = button,
            selectBtnText = buttonText,
            defaultBtnSprite = Art.Get("ui/Button", Tones.Gold),
            buyBtnSprite = Art.Get("ui/Button", Tones.Green),
            openShop = () => home.Hub.ShopButton(),
        });
    }

    private static SceneObject Glow(float size) => Picture("ui/Glow", size, size).Tinted(Colors.Lilac.WithAlpha(0.55f));
}
