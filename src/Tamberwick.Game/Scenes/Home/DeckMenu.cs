/*
 * Builds the deck menu: a deck panel with slots and a switch button, a collection panel with a
 * scrolling grid, and a side panel for descriptions. The shared parts are gathered in one
 * DeckScreen, which both the unit tab and the spell tab receive. Each tab adds its own hidden page
 * to the side panel and brings a DeckTabLook with its title, icon, cards and column count. Build
 * attaches both tabs to the menu and hands them out to the caller.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The deck menu: the four slots above the collection, and the description beside them.</summary>
public static class DeckMenu
{
    private const float Width = 1340;
    /// <summary>
    /// Applies to unit cards only. Spell cells get their own scales in SpellTab.
    /// </summary>
    private const float CardScale = 0.7f;

    public static SceneObject Build(HomeScene home, out DeckAllUnits units, out DeckAllSpells spells)
    {
        // Building this tree also assigns the slots, switch button, grid, scroll view and side
        // panel, which the DeckScreen and the tabs below are made from. The scroll view is handed
        // out before ScrollMark is called, because the mark needs it.
        var menu = MenuFrame.Build("DeckMenu", () => home.Hub.CloseUnitsButton(),
            Panel("Deck").Sized(Width, 286).Docked(Anchor.TopLeft, 24, 0).Holding(
                Heading(TextId.uiYourDeck, 270).Docked(Anchor.TopLeft, 36, 40),
                Text(TextId.uiDeckHint, 26).Tinted(Colors.Lilac).AlignedLeft().AlignedTop().Sized(270, 150)
                    .Docked(Anchor.TopLeft, 36, 104),
                Row("Slots", 14).At(25, 2).As(out var slots),
                PushButton("SwitchTab", Tones.Violet, 220, 170,
                        Picture("Icon", null, 96, 96).Docked(Anchor.Top, 0, 4).Exposing(out Image switchIcon),
                        Text("", 34).Outlined().OnOneLine().Sized(196, 44).Docked(Anchor.Bottom)
                            .Exposing(out Label switchText))
                    .Docked(Anchor.Right, 36).Exposing(out Button switchButton)),
            Panel("Collection").Sized(Width, 644).Docked(Anchor.BottomLeft, 24, 20).Holding(
                Heading(TextId.uiCollection, 300).Docked(Anchor.TopLeft, 36, 26),
                Well("Cards").Stretched(20, 98, 20, 28).Holding(
                    Scroller("Scroll", Axis.Vertical, Fitted("Grid", Layout.Grid(1, 13, 13)).Exposing(out Layout grid))
                        .Stretched(4).Exposing(out ScrollView scroll),
                    ScrollMark(scroll))),
            Panel("Side").Sized(DeckDescriptions.Width, 940).Docked(Anchor.TopRight, 24, 0).As(out var side));
        (grid.Padding, grid.Align) = (16, Anchor.TopLeft);

        // Both tabs get this one object, so they write to the same grid, slots and switch button,
        // and only one of them can fill the screen at a time. The hub's title is looked up when a
        // title is shown, not here.
        var screen = new DeckScreen
        {
            panel = grid,
            scroll = scroll,
            selectedCardList = slots,
            switchButton = switchButton,
            switchIcon = switchIcon,
            switchButtonText = switchText,
            showTitle = text => home.Hub.title.Show(text),
        };
        // The tabs come after the tree, since each adds its page to the side panel that the tree
        // made.
        units = UnitTab(home, screen, side);
        spells = SpellTab(home, screen, side);
        return menu.With(units).With(spells);
    }

    private static DeckAllUnits UnitTab(HomeScene home, DeckScreen screen, SceneObject side)
    {
        // One template serves both card places in the look, so a unit has the same size in each.
        // The spell tab passes two templates, with scales 1.18 and 1.
        var cell = CardCells.Unit(CardScale).Clickable();
        return new DeckAllUnits
        {
            page = side.Add(Group("UnitPage",
                DeckDescriptions.Hint("Units", TextId.uiDeckPickUnit).As(out var hint),
                DeckDescriptions.OfUnit(home, out var description),
                FilterBar(home, out var filterBar)).Hidden()),
            screen = screen,
            look = new DeckTabLook(TextId.UIUnits, Art.Get("icons/Units"), cell, Columns: 7, cell),
            tutorialUI = hint,
            descriptionUI = description,
            filterBar = filterBar,
        };
    }

    /// <summary>
    /// Mirrors UnitTab without a filter bar, as the filters sort by unit type. Its look asks for 5
    /// columns where the units ask for 7, which leaves room for wider cells in the same grid.
    /// </summary>
    private static DeckAllSpells SpellTab(HomeScene home, DeckScreen screen, SceneObject side) => new()
    {
        page = side.Add(Group("SpellPage",
            DeckDescriptions.Hint("Spells", TextId.uiDeckPickSpell).As(out var hint),
            DeckDescriptions.OfSpell(home, out var description)).Hidden()),
        screen = screen,
        look = new DeckTabLook(TextId.UISpells, Art.Get("icons/Spells"),
            CardCells.SmallSpell(1.18f).Clickable(), Columns: 5, CardCells.SmallSpell(1).Clickable()),
        tutorialUI = hint,
        descriptionUI = description,
    };

    // It lies on the collection's top edge, to the left of the page that it comes and goes with.
    private static SceneObject FilterBar(HomeScene home, out switchUnitTypeSelectionButton filterBar)
    {
        // Handed to the component while still empty. The Tab calls below fill this same dictionary
        // as the row is built, so by the time the component is attached to the row it has all four
        // images.
        var tabs = new Dictionary<UnitType, Image>();
        filterBar = new switchUnitTypeSelectionButton
        {
            tabs = tabs,
            lit = Art.Get("ui/Button", Tones.Gold),
            unlit = Art.Get("ui/Button", Tones.Dusk),
        };
        // The row is 4 × 230 + 3 × 10 = 950 wide. Starting 1000 to the left of the page, it ends
        // 50 short of the page's left edge, so another tab or a wider one would soon run into the
        // side panel.
        return Row("Filters", 10,
                Tab(UnitType.All, "AllUnits", TextId.uiFilterAll),
                Tab(UnitType.Melee, "Melee", TextId.uiFilterMelee),
                Tab(UnitType.Range, "Ranged", TextId.uiFilterRanged),
                Tab(UnitType.Mage, "Mage", TextId.uiFilterMage))
            .Docked(Anchor.TopLeft, -1000, 314).With(filterBar);

        // Records the button's image under its type, so that the component can switch it between
        // the lit and unlit sprites. The hub's deckAllUnits is read at the click, because the tab
        // it should hold is still being built when this runs.
        SceneObject Tab(UnitType type, string icon, TextId text)
        {
            var tab = PushButton(type.ToString(), Tones.Dusk, 230, 74,
                Icon(icon, 46).Docked(Anchor.Left, 2),
                Text(text, 30).Outlined().Stretched(52, -4, 2, -4));
            tabs[type] = tab.Require<Image>();
            return tab.OnClick(() => home.Hub.deckAllUnits.ShowUnits(type));
        }
    }

    private static SceneObject Heading(TextId text, float width) =>
        Text(text, 42).Tinted(Colors.Gold).Outlined().OnOneLine().AlignedLeft().Sized(width, 56);
}
