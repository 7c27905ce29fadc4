/*
 * Walks through the store as a customer who looks but does not buy: cards and their description
 * panels, discount banners, the popup that advertises the store and the tutorial. A tap on a card
 * highlights it and opens a panel under Description, and a tap on a tab undoes both. The popup and
 * the tutorial depend on stored state, so their tests restart the game or set a preference to show
 * what is remembered between visits.
 */
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Game.Tests.Home.Storefront;

public sealed class BrowsingTests
{
    [Fact]
    public void One_card_is_highlighted_with_its_panel_until_the_tab_is_switched()
    {
        using var game = TestGame.InStore("Gems");
        (string, string)[] taps = [("GemsS", "GemPanel"), ("FreeGems", "FreePanel"), ("RubiesL", "GemPanel")];
        foreach (var (card, panel) in taps)
        {
            game.Tap($"Shelf/{card}");
            game.Run(0.4);
            Assert.Equal([card], Highlighted());
            Assert.Equal(panel, game.Find("Description").Children.Single(child => child.Active).Name);
            Assert.True(game.Shows(panel));
        }

        game.Tap("GemPanel/Close");
        game.Run(0.4);
        Assert.False(game.Shows("GemPanel"));

        game.Tap("Shelf/GemsS");
        // The Gems tab is already open; tapping it again must still clear the highlight and send
        // the panel away.
        game.Tap("ShopMenu/Tabs/Gems");
        game.Run(0.4);
        Assert.Empty(Highlighted());
        Assert.Empty(game.FindAll("GemPanel"));
        Assert.Equal(-800, game.Find("Description").AnchoredPosition.X);

        // A card counts as highlighted when its background is its own selected sprite.
        IEnumerable<string> Highlighted() => game.Find("Shelf").GetAllInChildren<StoreCard>()
            .Where(card => card.face.CardBg.Sprite == card.face.SelSprite).Select(card => card.Owner.Name);
    }

    [Fact]
    public void The_pack_panel_keeps_nothing_of_the_pack_before()
    {
        using var game = TestGame.InStore("Packs");
        game.Tap("packLegends");
        Assert.Equal((11, "+500"), (game.FindAll("PackPanel/Tile").Count(), game.TextOf("GemRow/Amount")));
        Assert.Contains("spells", game.TextOf("PackPanel/About"));
        Assert.Single(game.FindAll("PackPanel/Picture/LaserSword"));

        // The second pack is smaller and has neither spells nor gems, so a tile, text or gem row
        // left over from the first would be seen.
        game.Tap("packNight");
        Assert.Equal(3, game.FindAll("PackPanel/Tile").Count());
        Assert.DoesNotContain("spells", game.TextOf("PackPanel/About"));
        Assert.Empty(game.FindAll("GemRow"));
    }

    /// <summary>
    /// The same 0.125 reads -12.5% on a unit but is rounded to -13% on a spell. A discount of zero
    /// shows no banner, and neither does a gem card with a discount of one half.
    /// </summary>
    [Theory]
    [InlineData("Units", "Stone", 0.3f, "-30%")]
    [InlineData("Units", "Stone", 0.125f, "-12.5%")]
    [InlineData("Spells", "Laser", 0.125f, "-13%")]
    [InlineData("Packs", "packNight", 0, null)]
    [InlineData("Gems", "GemsS", 0.5f, null)]
    public void The_banner_tells_the_discount(string tab, string name, float discount, string? banner)
    {
        using var game = TestGame.InStore(tab);
        var card = game.Find<ShopItemPresenter>($"Shelf/{name}");
        // The discount is also set on a gem card's item; for other cards the cast gives null and
        // that assignment is skipped.
        card.discount = discount;
        (card as GemPresenter)?.shopItemSO.discount = discount;
        card.InitializeUI();

        Assert.Equal(banner, card.tag.Banner.Active ? card.tag.BannerText.Text : null);
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 9, 18 })]
    public void The_popup_comes_on_every_ninth_visit_once_a_level_is_won(int unlockedLevels, int[] visits)
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = unlockedLevels);
        List<int> shown = [];
        for (var visit = 1; visit <= 18; visit++)
        {
            // The check comes before moving on because opening the game is itself the first visit.
            if (game.Shows("ShopOffer"))
                shown.Add(visit);
            // The restart takes the place of the move to visit 9. The popup appears there only if
            // the count survives the restart and the restart counts as one visit.
            if (visit == 8)
                game.Restart();
            else
                game.RevisitHome();
        }

        Assert.Equal(visits, shown);
    }

    [Theory]
    [InlineData("ShopOffer/Visit")]
    [InlineData("ShopOffer/Priest")]
    [InlineData("Navigation/Shop")]
    public void The_popup_leads_to_the_store_and_the_driver_gets_past_it(string way)
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = 2);
        // With eight visits on the counter the next one is the ninth, which brings the popup.
        Preferences.Current.SetInt(ShopPopup.CounterKey, 8);
        game.RevisitHome();
        Assert.Equal("Priest", game.TextOf("ShopOffer/Priest/Name"));

        // Navigation/Shop lies outside the popup, and going that way must leave the popup behind
        // as well.
        game.Tap(way);
        game.Run(0.5);
        Assert.Equal((false, true), (game.Shows("ShopOffer"), game.Shows("Shelf")));
    }

    [Fact]
    public void The_tutorial_stays_until_it_is_closed_and_then_comes_only_when_asked_for()
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = 2);
        game.Restart();
        game.Tap("Navigation/Shop");
        game.Run(0.5);
        // The open tutorial blocks the store's own Back button as well as the settings.
        Assert.Equal((false, false), (game.CanTap("ShopMenu/Back"), game.CanTap("OpenSettings")));
        game.Tap("ShopTutorial/Okay");
        Assert.True(game.CanTap("ShopMenu/Back"));

        game.Restart();
        game.Tap("Navigation/Shop");
        // Having been closed once, the tutorial no longer opens by itself after a restart; Help
        // still brings it back.
        Assert.Empty(game.FindAll("ShopTutorial"));
        game.Tap("ShopMenu/Help");
        Assert.True(game.Shows("ShopTutorial"));
    }
}
