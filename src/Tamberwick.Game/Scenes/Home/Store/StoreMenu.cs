/*
 * Assembles the whole store menu and wires its tabs, gifts switch, help button and description
 * side together. The constructor works in a fixed order: the panels come first because the cards
 * refer to them, then the cards grouped into tabs, then the SwitchShopCategories that holds the
 * tabs, and last the scene tree that reads it. Clicks on tabs go to that component, while closing
 * the menu and switching between offers and gifts go through the home scene's hub. The parts that
 * others need to reach are exposed as properties.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>The storefront: four tabs of cards beside their description, and behind a switch the free gifts.</summary>
public sealed class StoreMenu
{
    private const float Margin = 30, ShelfWidth = 1260, TabHeight = 88;
    /// <summary>
    /// Shelf and tab row together are as high as the description side: 900 - 88 - 12 leaves 800 for
    /// the cards.
    /// </summary>
    private const float ShelfHeight = StorePanels.Height - TabHeight - 12;

    private readonly StorePanels panels;
    private readonly SwitchShopCategories categories;

    public StoreMenu(HomeScene home)
    {
        var store = GameContent.Current.Store;
        panels = new StorePanels(new Checkout(home.UnitMarker, home.SpellMarker));
        Cards = new StoreCards(panels);
        // The order here must match the click handlers in TabRow, which are paired with the tabs
        // by position.
        ShopTab[] tabs =
        [
            Tab("Packs", "Gift", TextId.uiStorePacks, columns: 2, store.Packs.Select(Cards.Pack)),
            Tab("Units", "Deck", TextId.UIUnits, columns: 5, store.Units.Select(Cards.Unit)),
            Tab("Spells", "Spells", TextId.UISpells, columns: 2, store.Spells.Select(Cards.Spell), zoom: 1.9f),
            Tab("Gems", "Gem", TextId.uiStoreGems, columns: 5,
            [
                .. store.Gems.Select(entry => Cards.Currency(entry, isGems: true)),
                .. store.Rubies.Select(entry => Cards.Currency(entry, isGems: false)),
                Cards.Free(store.FreeGems, isGems: true),
                Cards.Free(store.FreeRubies, isGems: false),
            ]),
        ];
        // Must be set before Root is built, because TabRow, Shelf and GiftsPanel.Build use it.
        categories = new SwitchShopCategories { tabs = tabs, descriptionPanels = panels.Shop };

        // Offers and Gifts are assigned while the arguments are evaluated, so both are ready once
        // Root is. The same holds for the help button, which is exposed in the bar and used by the
        // tutorial after it.
        Root = MenuFrame.Build("ShopMenu", () => home.Hub.CloseShopButton(),
            StoreBackdrop.Build(),
            Offers = Group("Offers", DescriptionSide(), TabRow(), Shelf()).Fading(),
            Gifts = GiftsPanel.Build(home, categories).Fading().Hidden(),
            Group("Bar",
                PushButton("Switch", Tones.Green, 400, 88,
                    Icon("Gift", 60).Docked(Anchor.Left, 6),
                    Text("", 36).Outlined().OnOneLine().Stretched(72, 0, 8, 0).Exposing(out Label switchLabel))
                .Docked(Anchor.Top, -50, 18).OnClick(() => home.Hub.switchShops()),
                IconButton("Help", "Info", Tones.Violet).Docked(Anchor.Top, 210, 18).As(out var help),
                TopBar.Balance("Rubies", CollectableType.Ruby).Docked(Anchor.TopRight, 378, 26))
            .Stretched(0, -TopBar.Height, 0, 0),
            StoreTutorial.Build(help).Stretched(0, -TopBar.Height, 0, 0).OnLayer(Layer.Ui, 10));
        SwitchLabel = switchLabel;
        // The cards are collected from the finished tree, so this has to follow the assignment of
        // Root; a card added later would be missing from the array.
        Root.With(categories).With(new InitializeShopUI { cards = [.. Root.GetAllInChildren<StoreCard>()] });
    }

    public SceneObject Root { get; }
    public SceneObject Offers { get; }
    public SceneObject Gifts { get; }
    public Label SwitchLabel { get; }
    public StoreCards Cards { get; }

    public static SceneObject Build(HomeScene home, out StoreMenu menu) => (menu = new StoreMenu(home)).Root;

    /// <summary>
    /// The scroller is made smaller by the zoom and then scaled up by it, so it covers the same
    /// shelf while its cards look larger. At 1.9 it is laid out as about 663 by 421 and still shows
    /// as 1260 by 800. The scroller and the gold look start hidden, which leaves a new tab looking
    /// inactive.
    /// </summary>
    private static ShopTab Tab(
        string name, string icon, TextId text, int columns, IEnumerable<SceneObject> cards, float zoom = 1)
    {
        var grid = Layout.Grid(columns, 14, 12);
        grid.Padding = 16;
        var container = Fitted("Cards", grid, cards);
        var scroll = Scroller(name, Axis.Vertical, container).Sized(ShelfWidth / zoom, ShelfHeight / zoom).Scaled(zoom);
        return new ShopTab(scroll.Hidden(), container, Look(Tones.Gold).Hidden(), Look(Tones.Dusk));

        SceneObject Look(Palette tone) =>
            PushButton(name, tone, 303, TabHeight,
                Icon(icon, 60).Docked(Anchor.Left, 6),
                Text(text, 36).Outlined().OnOneLine().Stretched(70, 0, 8, 0));
    }

    private SceneObject TabRow()
    {
        // Zip stops at the shorter list, so a tab without a handler here would silently get no
        // button. Both looks of a tab take the same click. Four buttons of 303 with three gaps of
        // 16 make 1260, the width of the shelf.
        Action[] clicks = [categories.ClickPacks, categories.ClickUnits, categories.ClickSpells, categories.ClickGems];
        return Row("Tabs", 16, categories.tabs.Zip(clicks, (tab, click) =>
                new SceneObject("Tab", tab.ActiveLook.OnClick(click), tab.InactiveLook.OnClick(click))
                    .Sized(303, TabHeight)))
            .Docked(Anchor.TopRight, Margin, Margin);
    }

    private SceneObject Shelf() =>
        Well("Shelf").Sized(ShelfWidth, ShelfHeight).Docked(Anchor.BottomRight, Margin, Margin)
            .Holding(categories.tabs.Select(tab => tab.Scroll));

    /// <summary>
    /// The rail is shifted by the opposite of ShownX, so a description that has slid to ShownX
    /// stands in the middle of the counter. The shop icon and the hint to choose lie before it in
    /// the list of children.
    /// </summary>
    private SceneObject DescriptionSide() =>
        Well("Counter").Sized(StorePanels.Width, StorePanels.Height).Docked(Anchor.Left, Margin).Holding(
            Icon("Shop", 280).At(0, 110),
            Text(TextId.uiStoreChoose, 36).Tinted(Colors.Lilac).Sized(460, 170).At(0, -140),
            Group("Rail", panels.Shop.Owner).At(-DescriptionSlide.ShownX, 0));
}
