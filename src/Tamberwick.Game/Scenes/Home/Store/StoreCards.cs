/*
 * Turns the entries of the store's content into clickable cards. The five card methods follow one
 * path: Card builds the board and hands back its face, picture and label, a price tag or a plain
 * strip goes on the foot, and a presenter is attached that receives these parts with the price,
 * discount or amount of the entry. The label starts empty and is not set here, so the presenter
 * has to be given it. A presenter also gets its description panel from the shared StorePanels,
 * which must be fully built before a card is made.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Store;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>Builds the storefront's cards: a picture over a name and a price, on a coloured board.</summary>
public sealed class StoreCards(StorePanels panels)
{
    /// <summary>
    /// Five such cards fill a row of the shelf: 5 × 232 with four gaps of 14 and a padding of 16 on
    /// both sides make 1248 of its 1260. A wider card needs fewer columns in StoreMenu.
    /// </summary>
    public const float Width = 232, Height = 376;

    /// <summary>
    /// Two packs side by side take 2 × 601 + 14 + 32 = 1248, the same as five narrow cards.
    /// </summary>
    private const float WideWidth = 601;

    private readonly GameContent content = GameContent.Current;

    public SceneObject Unit(StoreFile.Entry<UnitName> entry) =>
        Card(entry.Item.ToString(), Tones.Violet, Width, panels.Shop, out var face, out var image, out var name)
            .Holding(Tag(out var tag)).With(new UnitsPresenter
            {
                face = face,
                tag = tag,
                price = entry.Charge,
                discount = entry.Discount,
                unit = entry.Item,
                nameText = name,
                image = image,
                shopDataSO = content.ShopData,
                descriptionPanel = panels.Unit,
            });

    public SceneObject Spell(StoreFile.Entry<SpellName> entry) =>
        Card(entry.Item.ToString(), Tones.Blue, Width, panels.Shop, out var face, out var image, out var name)
            .Holding(Tag(out var tag)).With(new SpellPresenter
            {
                spell = entry.Item,
                descriptionPanel = panels.Spell,
                face = face,
                image = image,
                nameText = name,
                shopDataSO = content.ShopData,
                tag = tag,
                price = entry.Charge,
                discount = entry.Discount,
            });

    /// <summary>
    /// Gems are paid for in rubies and rubies in gems, so the tag shows the opposite currency to
    /// the one on sale.
    /// </summary>
    public SceneObject Currency(StoreFile.Entry<GemType> entry, bool isGems)
    {
        // This name also picks the title: with "pack" in front it must match a TextId member
        // exactly, including case, or Enum.Parse throws while the store is being built. A new
        // GemType entry therefore needs a text for the currency it is sold in.
        var name = $"{(isGems ? "Gems" : "Rubies")}{entry.Item}";
        return Card(name, Tones.Dusk, Width, panels.Shop, out var face, out var image, out var amount)
            .Holding(Tag(out var tag, isGems ? "Ruby" : "Gem")).With(new GemPresenter
            {
                face = face,
                tag = tag,
                price = entry.Charge,
                discount = entry.Discount,
                shopItemSO = content.ShopItem(entry, isGems),
                isGems = isGems,
                title = Enum.Parse<TextId>($"pack{name}"),
                gemIcon = image,
                amountText = amount,
                descriptionPanel = panels.Gem,
            });
    }

    /// <summary>
    /// A gift has no PriceTag. The same strip holds a fixed text instead, and the presenter gets an
    /// amount where the others get a price and a discount.
    /// </summary>
    public SceneObject Free(int amount, bool isGems)
    {
        var name = isGems ? "FreeGems" : "FreeRubies";
        var card = Card(name, Tones.Green, Width, panels.Shop, out var face, out var image, out var label).Holding(
            Strip(Tones.Paper).Holding(Text(TextId.uiStoreFree, 36).Inked().OnOneLine().Stretched(14, 4, 14, 4)));
        // Card makes the picture 196 by 190, which is cut down here for a plain currency icon.
        image.Owner.Sized(130, 130);
        return card.With(new AdRewardPresenter
        {
            face = face,
            rewardIcon = Art.Get(isGems ? "icons/Gem" : "icons/Ruby"),
            amount = amount,
            isGems = isGems,
            icon = image,
            amountText = label,
            descriptionPanel = panels.Free,
        });
    }

    /// <summary>
    /// The picture slot from Card is discarded and stays without a sprite, and LineUp is laid over
    /// the same spot, 66 above the middle. The price is worked out by the store's ChargeFor, while
    /// the discount is read from the pack itself.
    /// </summary>
    public SceneObject Pack(StoreFile.Pack pack) =>
        Card(pack.Name.ToString(), pack.Premium ? Tones.Red : Tones.Violet, WideWidth, panels.Shop,
                out var face, out _, out var name)
            .Holding(LineUp(pack), Tag(out var tag)).With(new PackPresenter
            {
                face = face,
                tag = tag,
                price = content.Store.ChargeFor(pack),
                discount = pack.Discount,
                units = pack.Units,
                spells = pack.Spells,
                gems = pack.Gems,
                premiumPack = pack.Premium,
                title = pack.Name,
                nameText = name,
                descPanel = panels.Pack,
            });

    /// <summary>A card without its price and its component.</summary>
    public static SceneObject Card(
        string name, Palette tone, float width, DescriptionShop shop,
        out CardFace face, out Image image, out Label label)
    {
        // The picture and label are exposed from inside the nested calls, so they are set once
        // this statement is done. The label keeps to one line and is inset within its pill, whose
        // width follows that of the card.
        var card = Panel(name, tone).Sized(width, Height).Exposing(out Image background).Holding(
            Picture("ui/Glow", 230, 230).Tinted(Color.White.WithAlpha(0.5f)).At(0, 66),
            Picture("Picture", null, 196, 190).At(0, 66).Exposing(out image),
            Pill("Name").Sized(width - 28, 56).At(0, -64)
                .Holding(Text("", 34).Outlined().OnOneLine().Stretched(12, 2, 12, 2).Exposing(out label)));
        // The face gets two boards, a gold one and the sprite that the panel has at this moment,
        // so it must be made after Panel has applied the tone.
        face = new CardFace(background, Art.Get("ui/Panel", Tones.Gold), background.Sprite!, shop);
        return card.Clickable(greyWhenOff: false).With(new Feedback(Feedback.Pop(0.05f)));
    }

    /// <summary>
    /// Builds the price strip, the tilted discount banner and the check mark, and bundles them in a
    /// PriceTag for the presenter. The banner and the check mark start hidden, so a card shows
    /// neither until something reveals them. Units, spells and packs use the default gem icon.
    /// </summary>
    public static SceneObject Tag(out PriceTag tag, string currency = "Gem")
    {
        var parts = Group("Tag",
            Strip(Tones.Paper).Named("Price").Holding(
                Text("", 36).Inked().OnOneLine().Stretched(14, 4, 14, 4).Exposing(out Label price),
                Icon(currency, 44).Docked(Anchor.Left, 3).As(out var icon)),
            Pill("Banner", Tones.Red).Sized(116, 54).Docked(Anchor.TopLeft, -4, 4).Rotated(10).Hidden()
                .As(out var banner)
                .Holding(Text("", 32).Outlined().OnOneLine().Stretched(8, 2, 8, 2).Exposing(out Label discount)),
            Icon("Check", 76).Named("Owned").Docked(Anchor.TopRight, 8, 8).Hidden().As(out var checkmark));
        tag = new PriceTag(price, icon, banner, discount, checkmark);
        return parts;
    }

    /// <summary>
    /// The width comes from the narrow card, 232 - 28 = 204, so a pack's wide board also carries a
    /// short strip in the middle of its foot.
    /// </summary>
    private static SceneObject Strip(Palette tone) =>
        Pill("Strip", tone).Sized(Width - 28, 62).Docked(Anchor.Bottom, 0, 28);

    // A crowd stands in two rows, so that each of them stays large enough to be known.
    private SceneObject LineUp(StoreFile.Pack pack)
    {
        var pictures = content.ShopData;
        // OfType drops missing sprites, so an item without a picture leaves no gap and does not
        // count towards the rows and columns below.
        var sprites = pack.Units.Select(pictures.GetSpriteForUnit)
            .Concat(pack.Spells.Select(pictures.GetSpriteForSpell))
            .Append(pictures.GetGemsSprite(pack.Gems)).OfType<Sprite>().ToList();
        // Columns are rounded up so that the last row may be short. Seven sprites give two rows
        // and (7 + 1) / 2 = 4 columns, each picture 541 / 4 = 135.25 wide and 95 high. Four
        // sprites stay in one row of the same width but 190 high. With few columns the width stops
        // at 165, and with no sprites the divisor is held at one.
        var rows = sprites.Count > 4 ? 2 : 1;
        var columns = (sprites.Count + rows - 1) / rows;
        var width = Math.Min(165, (WideWidth - 60) / Math.Max(1, columns));
        return Fitted("LineUp", Layout.Grid(columns, 0, 0),
            sprites.Select(sprite => Picture("Item", sprite, width, 190f / rows))).At(0, 66);
    }
}
