/*
 * Builds the description side of the store: one sliding object that carries the shop component
 * and, as its children, the five panels for units, spells, gems, packs and free gifts. Board makes
 * the common frame and returns its parts, a panel method adds what is special to it, On attaches
 * the panel component, and Add hangs the result under the shop's object. The four panels that sell
 * something also get a Till, and their tills share the one Checkout passed to the constructor.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>The five panels that tell about a tapped card, in the rectangle that slides them in.</summary>
public sealed class StorePanels
{
    /// <summary>
    /// StoreMenu sizes its counter by these and derives the shelf height from them, so a change
    /// here moves the cards too.
    /// </summary>
    public const float Width = 580, Height = 900;

    private readonly Checkout checkout;
    private readonly ShopDataSO pictures = GameContent.Current.ShopData;

    public StorePanels(Checkout checkout)
    {
        // Has to be stored before the panels are made, since Till passes it on.
        this.checkout = checkout;
        // Shop gets its owner here, and Add uses Shop.Owner, so this must come before the panels
        // are added. The object starts at HiddenX, out of its shown place.
        new SceneObject("Description").Sized(Width, Height).At(DescriptionSlide.HiddenX, 0).With(Shop);
        (Unit, Spell, Gem, Pack, Free) = (Add(UnitPanel()), Add(SpellPanel()), Add(GemPanel()), Add(PackPanel()),
            Add(FreePanel()));
    }

    /// <summary>
    /// The picture, label and mark are locals of the factory, so one run of it ties a PackItem to
    /// the parts of its own tile. The picture has no size of its own because it is stretched to 6
    /// units within the tile.
    /// </summary>
    public static Template<PackItem> Tile { get; } = new("Tile", () =>
        Well("Tile").Sized(100, 100).Holding(
            Picture("Picture", null, 0, 0).Stretched(6).Exposing(out Image image),
            Text("", 20).Outlined().Sized(100, 26).Docked(Anchor.Bottom).Exposing(out Label label),
            Icon("Check", 34).Named("Owned").Docked(Anchor.TopRight, -3, -3).Hidden().As(out var owned))
        .With(new Feedback(Feedback.PopIn()))
        .With(new PackItem { image = image, label = label, ownedMark = owned }));

    public static Template LaserSword { get; } = new("LaserSword", () =>
        Group("LaserSword", Picture("store/LaserSword", 34, 34).Named("Blade").Docked(Anchor.BottomRight, -4, -2)));

    public DescriptionShop Shop { get; } = new();
    public UnitShopDescription Unit { get; }
    public SpellShopDescription Spell { get; }
    public GemShopDescription Gem { get; }
    public PackShopDescription Pack { get; }
    public AdShopDescription Free { get; }

    /// <summary>The board of any panel. Its picture, with the text below, takes the room that it is given.</summary>
    public static SceneObject Board(string name, float pictureHeight, float textHeight, out PanelParts parts)
    {
        // Puts the top of the picture 110 below the top of the board, whatever its height. For a
        // height of 230 the middle is 450 - 110 - 115 = 225, and the text, docked at 116 + 230 =
        // 346 from the top, begins 6 below the picture.
        var middle = Height / 2 - 110 - pictureHeight / 2;
        var board = Panel(name).Blocking().Holding(
            Picture("ui/Glow", pictureHeight * 1.4f, pictureHeight * 1.4f).Tinted(Colors.Gold.WithAlpha(0.45f))
                .At(0, middle),
            Picture("Picture", null, 400, pictureHeight).At(0, middle).Exposing(out Image picture)
                .With(new Feedback(Feedback.Pop(), Sparkles(30, 10))),
            Text("", 50).Named("Name").Tinted(Colors.Gold).Outlined().OnOneLine().Sized(Width - 180, 70)
                .Docked(Anchor.Top, 0, 24).With(new Typewriter(), out var title),
            Text("", 32).Named("About").Tinted(Colors.Cream).Sized(Width - 70, textHeight)
                .Docked(Anchor.Top, 0, 116 + pictureHeight).Exposing(out Label about),
            ClaimButton("Buy", 440, out var button, out var caption).Docked(Anchor.Bottom, 0, 36)
                .With(new Feedback(Feedback.Pop(0.08f))),
            IconButton("Close", "Close", Tones.Red, 76).Silent().Docked(Anchor.TopRight, 6, -12).As(out var close));

        // The panel component is looked up at the click, not now, because On attaches it only
        // after Board has returned. A board used without a StorePanel would fail here when it is
        // closed.
        close.OnClick(() => board.Require<StorePanel>().CloseDescription());
        parts = new PanelParts(title, picture, about, button, caption);
        return board.Hidden();
    }

    /// <summary>A board for gems or rubies, with the amount in large figures.</summary>
    public static SceneObject AmountBoard(string name, out PanelParts parts, out Label amount) =>
        Board(name, 330, 130, out parts).Holding(
            Well("Amount").Sized(360, 104).Docked(Anchor.Bottom, 0, 206)
                .Holding(Text("", 72).Outlined().OnOneLine().Exposing(out amount)));

    /// <summary>
    /// Gifts are not bought, so this panel has no till and needs nothing from the instance.
    /// </summary>
    private static AdShopDescription FreePanel()
    {
        var board = AmountBoard("FreePanel", out var parts, out var amount);
        return On(board, new AdShopDescription { parts = parts, amountText = amount });
    }

    /// <summary>
    /// Attaches the panel and returns it with its own type, so that the caller need not search the
    /// board for it.
    /// </summary>
    private static T On<T>(SceneObject board, T panel)
        where T : StorePanel => board.With(panel).Require<T>();

    private T Add<T>(T panel)
        where T : StorePanel => Shop.Owner.Add(panel.Owner).Require<T>();

    private UnitShopDescription UnitPanel()
    {
        // The picture is lower than on the other boards with one, which leaves room for the stat
        // bars above the buy button.
        var board = Board("UnitPanel", 230, 120, out var parts)
            .Holding(StatList(Width - 90, out var bars).Docked(Anchor.Bottom, 0, 202));
        return On(board, new UnitShopDescription
        {
            parts = parts,
            till = Till(parts),
            shopDataSO = pictures,
            stats = bars,
        });
    }

    private SpellShopDescription SpellPanel()
    {
        var board = Board("SpellPanel", 330, 230, out var parts);
        return On(board, new SpellShopDescription { parts = parts, till = Till(parts), shopDataSO = pictures });
    }

    private GemShopDescription GemPanel()
    {
        var board = AmountBoard("GemPanel", out var parts, out var amount);
        return On(board, new GemShopDescription
        {
            parts = parts,
            till = Till(parts),
            shopDataSO = pictures,
            gemAmount = amount,
        });
    }

    private PackShopDescription PackPanel()
    {
        // A picture height of zero collapses the picture and its glow, and the grid of contents
        // stands there instead. It is scaled by 1.6, so a tile of 100 shows 160 wide.
        var board = Board("PackPanel", 0, 90, out var parts).Holding(
            Group("Contents", Group("Tiles").With(Layout.Grid(3, 4, 4), out var grid)).Scaled(1.6f).At(-3, -10),
            Well("GemRow").Sized(Width - 80, 100).Docked(Anchor.Bottom, 0, 204).As(out var gemRow).Holding(
                Text(TextId.uiStoreIncludesGems, 30).Tinted(Colors.Lilac).AlignedLeft().Stretched(26, 8, 270, 8),
                Picture("Gems", null, 90, 90).Docked(Anchor.Right, 176).Exposing(out Image gems),
                Text("", 50).Named("Amount").Outlined().OnOneLine().Sized(160, 70).Docked(Anchor.Right, 14)
                    .Exposing(out Label amount)));
        return On(board, new PackShopDescription
        {
            parts = parts,
            till = Till(parts),
            shopDataSO = pictures,
            unitGridLayout = grid,
            packContent = Tile,
            laserSword = LaserSword,
            gemRow = gemRow,
            gemsIcon = gems,
            gemAmount = amount,
        });
    }

    /// <summary>
    /// Adds the payment parts to a finished board. The gem and ruby icons lie on the same spot of
    /// the button, so only one of them should be visible at a time. The note is added to the
    /// button's parent, so the button must already be in its board. The feedback on the note is
    /// handed to the till along with it.
    /// </summary>
    private Till Till(PanelParts parts)
    {
        parts.Button.Owner.Holding(
            Icon("Gem", 68).Docked(Anchor.Left, 30, 5).As(out var gem),
            Icon("Ruby", 68).Docked(Anchor.Left, 30, 5).As(out var ruby));
        parts.Button.Owner.Parent!.Add(
            Text("", 28).Named("Note").Tinted(Color.Hex(0xffa98c)).OnOneLine().Sized(Width - 60, 40)
                .Docked(Anchor.Bottom, 0, 155).Exposing(out Label note)
                .With(new Feedback(Feedback.Pop(), Feedback.Wobble(4)), out var refusal));
        return new Till(checkout, gem, ruby, note, refusal);
    }
}
