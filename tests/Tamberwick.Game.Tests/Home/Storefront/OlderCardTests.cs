/*
 * Builds the older store cards by hand, puts them on the gem shelf and checks their looks, their
 * panels and their payments. The constructor makes one bare card with its face, tag, image and
 * label; a test then creates an older component around these parts, attaches it through Shelve and
 * calls its setup method. The ordinary cards open panels that the shop already has, so the tests
 * also show how the older cards share these with the newer ones.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Home.Storefront.Older;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Scenes.Home.Store;
using Tamberwick.Game.Scenes.Theme;

namespace Tamberwick.Game.Tests.Home.Storefront;

/// <summary>No shipped tab holds the older cards, so each test puts one on the shelf of the gems.</summary>
public sealed class OlderCardTests : IDisposable
{
    /// <summary>
    /// Runs before the constructor body, which needs the game. Balances of 9000 make sure that a
    /// purchase which fails does not fail for lack of money, and King is there for the test of an
    /// owned unit.
    /// </summary>
    private readonly GameDriver game = TestGame.InStore("Gems", gems: 9000, rubies: 9000, owned: UnitName.King);
    private readonly DescriptionShop shop;
    private readonly SceneObject card;
    private readonly CardFace face;
    private readonly PriceTag tag;
    private readonly Image image;
    private readonly Label label;

    public OlderCardTests()
    {
        shop = game.Find<DescriptionShop>("Description");
        // The card is not on the stage yet; Shelve puts it there once a test has chosen its
        // component.
        card = StoreCards.Card("Older", Tones.Violet, StoreCards.Width, shop, out face, out image, out label)
            .Holding(StoreCards.Tag(out tag));
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("unit", "UnitPanel")]
    [InlineData("spell", "SpellPanel")]
    [InlineData("pack", "PackPanel")]
    [InlineData("gems", "GemPanel")]
    public void A_card_shows_its_discount_and_opens_its_panel_which_sells_nothing(string kind, string panel)
    {
        // A newer card is opened first, so the shared GemPanel already holds something for sale.
        // The older card must not leave that purchase behind its own Buy button.
        game.Tap("Shelf/GemsS");
        // The cast on the last arm gives the switch a common type, StoreCard, which Shelve then
        // looks up on the card.
        var older = Shelve(kind switch
        {
            "unit" => UnitCard(UnitName.Stone),
            "spell" => SpellCard(),
            "pack" => PackCard(),
            _ => (StoreCard)GemCard("-12.5%"),
        });
        // The gem card has its own setup method; the other three are set up through InitializeUI.
        game.App.Run(older is ShopItemCard gems ? gems.CreateShopItemCard : older.InitializeUI);

        game.Tap("Shelf/Older");
        game.Tap($"{panel}/Buy");
        // The unit, spell and pack work the text out from 0.125, while the gem card shows the text
        // it was given. The older spell card keeps the half percent that the newer one rounds
        // away.
        Assert.Equal(("-12.5%", face.SelSprite), (game.TextOf("Older/Banner"), face.CardBg.Sprite));
        Assert.Equal((9000, 9000), (Collectables.Instance.gems, Collectables.Instance.rubies));
    }

    [Fact]
    public void An_owned_unit_is_grey_and_takes_no_tap()
    {
        Shelve(UnitCard(UnitName.King)).InitializeUI();
        game.Step();

        Assert.Equal((true, false, false), (tag.Checkmark.Active, tag.Banner.Active, game.CanTap(card)));
        Assert.Equal((Color.Grey, "King"), (image.Color, label.Text));
    }

    [Fact]
    public void A_gem_card_without_a_sale_has_no_banner_and_can_be_put_off()
    {
        var gems = Shelve(GemCard(ShopItemSO.NoSale));
        gems.CreateShopItemCard();
        // Putting the card off replaces its price with Coming Soon but leaves the amount as it
        // was.
        gems.DisableShopItemCard();

        Assert.Equal(("+1250", false, "Coming Soon"), (label.Text, tag.Banner.Active, tag.PriceText.Text));
    }

    [Fact]
    public void The_free_card_pays_and_rests_apart_from_the_newer_one()
    {
        var board = StorePanels.AmountBoard("OlderPanel", out var parts, out var amount)
            .With(new GemAdShopDescription { parts = parts, amountText = amount }, out var panel);
        // This card gets a panel of its own, which has to hang under the shop before it can be
        // opened and tapped.
        shop.Owner.Add(board);
        Shelve(new RewardedVideoAdShop
        {
            face = face,
            rewardIcon = Art.Get("icons/Ruby"),
            amount = 7,
            isGems = false,
            icon = image,
            amountText = label,
            descriptionPanel = panel,
        }).CreateAdShopItem();

        game.Tap("Shelf/Older");
        game.Tap("OlderPanel/Buy");
        // Seven rubies on top of 9000 are paid once, and then the button rests.
        Assert.Equal((9007, false), (game.Saved.rubies, game.CanTap("OlderPanel/Buy")));
        Assert.True(Preferences.Current.Has("LastAdWatchTimeRubies"));
        // These two taps are the last check: the newer card keeps its claim apart, so its button
        // must still be free, and Tap throws if it is not.
        game.Tap("FreeRubies");
        game.Tap("FreePanel/Buy");
    }

    [Fact]
    public void The_pack_popup_replaces_its_contents_and_lets_them_spring_up_in_turn()
    {
        var row = card.Add(new SceneObject("Row").Sized(600, 100));
        var popup = Shelve(new PackPopup
        {
            packContent = StorePanels.Tile,
            laserSword = StorePanels.LaserSword,
            packContentParent = row,
            buyBtnPlayer = card.Require<Feedback>(),
            oldPrice = label,
            discountPrice = tag.PriceText,
            shopDataSO = GameContent.Current.ShopData,
        });
        // The first filling exists to be replaced. Were its King tile kept, the list below would
        // have four items instead of three.
        popup.InitializePackPopup([], [UnitName.King], GemType.None, "2", "1");
        popup.InitializePackPopup([SpellName.Laser], [UnitName.Laserman], GemType.M, "900", "600");
        // At this moment the second item is still below full size and the first has finished,
        // which would not happen if they all sprang up together.
        game.Run(0.43);

        var items = row.GetAllInChildren<PackItem>().ToList();
        // In order these are the unit without a caption, the spell and the 500 gems that GemType.M
        // stands for.
        Assert.Equal(["", "New spell", "x500"], items.Select(item => item.label.Text));
        Assert.Equal([false, true, false], items.Select(item => item.Owner.Scale.X < 1));
        // The unit was Laserman, whose tile carries the extra sword picture.
        Assert.NotNull(items[0].image.Owner.Child("LaserSword"));
    }

    /// <summary>
    /// Set the component's fields before calling this, as it joins the running stage here; the
    /// caller still has to call the setup method.
    /// </summary>
    private T Shelve<T>(T older)
        where T : Component => game.Find("Shelf/Cards").Add(card.With(older)).Require<T>();

    /// <summary>
    /// Finds one of the shop's existing panels by its type. A missing one would come back as null
    /// in spite of the operator, so the type must be among the shop's children.
    /// </summary>
    private T Panel<T>()
        where T : class => shop.Owner.GetInChildren<T>()!;

    /// <summary>
    /// All the card builders use the same face and tag, so one test can shelve just one of them. A
    /// price of 1 could be paid at once, which makes an unwanted sale show in the balance.
    /// </summary>
    private SpecialUnitShop UnitCard(UnitName unit) => new()
    {
        face = face,
        tag = tag,
        price = 1,
        discount = 0.125f,
        unit = unit,
        nameText = label,
        image = image,
        shopDataSO = GameContent.Current.ShopData,
        descriptionPanel = Panel<UnitShopDescription>(),
    };

    private SpellShop SpellCard() => new()
    {
        face = face,
        tag = tag,
        price = 1,
        discount = 0.125f,
        spell = SpellName.Laser,
        nameText = label,
        image = image,
        shopDataSO = GameContent.Current.ShopData,
        descriptionPanel = Panel<SpellShopDescription>(),
    };

    private PackShop PackCard() => new()
    {
        face = face,
        tag = tag,
        oldPrice = label,
        discount = 0.125f,
        descriptionPanel = Panel<PackShopDescription>(),
    };

    /// <summary>
    /// The sale is finished text and not a number, so NoSale can be passed in the same place to
    /// mean no banner.
    /// </summary>
    private ShopItemCard GemCard(string sale) => new()
    {
        face = face,
        tag = tag,
        shopItemSO = new ShopItemSO { icon = null, gemType = GemType.L, sale = sale },
        shopItem = image,
        amount = label,
        descriptionPanel = Panel<GemShopDescription>(),
    };
}
