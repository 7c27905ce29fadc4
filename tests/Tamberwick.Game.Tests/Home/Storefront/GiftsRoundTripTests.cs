/*
 * Opens a panel among the offers, goes to the free gifts and returns, then checks that the panel
 * still refuses, sells or counts down as it should. The helpers at the end make the trip in one of
 * two ways: Switch toggles between offers and gifts, while Back leaves the store from the gifts
 * and enters it again through the navigation. Where a purchase is tested, the player gets one coin
 * less than the price and later the missing one, and the sounds of the panels tell the refusal
 * from the sale.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Progression.Currencies;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Home.Storefront;

/// <summary>The free gifts hide the offers; an open panel must come back from them as it went.</summary>
public sealed class GiftsRoundTripTests
{
    // The time of a claim is kept as a float, which rounds it by up to this many seconds.
    private const int Rounding = 64;

    // Every way from the offers to the gifts and back that leaves the panel open.
    public static TheoryData<string, string, string> Panels()
    {
        var data = new TheoryData<string, string, string>();
        // Two ways times four cards give eight rows, which cover a unit, both currencies and a
        // pack.
        foreach (var way in new[] { "Switch", "Back" })
        {
            data.Add(way, "Units", "Laserman");
            data.Add(way, "Gems", "GemsM");
            data.Add(way, "Gems", "RubiesS");
            data.Add(way, "Packs", "packStar");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_that_comes_back_refuses_and_sells_as_it_did_before(string way, string tab, string card)
    {
        using var game = TestGame.InStore(tab);
        var heard = Listen(game);
        var price = int.Parse(game.TextOf($"Shelf/{card}/Price"));
        // Gems are paid for with rubies, and the ruby, unit and pack cards with gems.
        var costsRubies = card.StartsWith("Gems", StringComparison.Ordinal);
        Give(game, price - 1, costsRubies);
        game.Tap($"Shelf/{card}");
        // The panel's name is read from the one active child, as it differs from tab to tab.
        var panel = game.Find("Description").Children.Single(child => child.Active).Name;

        GoToTheGiftsAndBack(game, way);

        Assert.Equal($"{price}", game.TextOf($"{panel}/Buy"));
        // Opening the panel and the round trip may have made sounds; from here on the list holds
        // just the answers to the Buy button.
        heard.Clear();
        game.Tap($"{panel}/Buy");
        Assert.Equal([UISounds.PopUpFail], heard);
        Assert.Equal($"{(costsRubies ? "Rubies" : "Gems")} missing: 1", game.TextOf($"{panel}/Note"));

        Give(game, 1, costsRubies);
        game.Tap($"{panel}/Buy");
        // The list was not cleared after the refusal, so it must now hold both sounds in this
        // order, without a second failure.
        Assert.Equal([UISounds.PopUpFail, UISounds.BuyItem], heard);
        // Exactly the price was given in two parts, so any other charge would leave something
        // behind.
        Assert.Equal(0, costsRubies ? game.Saved.rubies : game.Saved.gems);
        // Currency can be bought again and so is not marked as owned.
        if (tab != "Gems")
            Assert.Equal("Owned", game.TextOf($"{panel}/Buy"));
    }

    [Theory]
    [InlineData("Switch")]
    [InlineData("Back")]
    public void The_free_panel_claims_after_the_gifts_and_its_countdown_goes_on(string way)
    {
        using var game = TestGame.InStore("Gems");
        var amount = game.Find<AdRewardPresenter>("FreeGems").amount;
        game.Tap("Shelf/FreeGems");
        GoToTheGiftsAndBack(game, way);
        game.Tap("FreePanel/Buy");
        Assert.Equal(amount, game.Saved.gems);

        // The button shows the countdown after a claim. Its text must differ 2.1 seconds after the
        // return, which proves that the panel still ticks and did not come back frozen.
        var resting = game.TextOf("FreePanel/Buy");
        GoToTheGiftsAndBack(game, way);
        game.Run(2.1);
        Assert.NotEqual(resting, game.TextOf("FreePanel/Buy"));
        Assert.False(game.CanTap("FreePanel/Buy"));

        // The rest runs out while the player is among the gifts.
        GoToTheGifts(game, way);
        // The 64 seconds on top of the rest make sure it is over even when the time of the claim
        // was rounded up.
        game.Clock.Advance(TimeSpan.FromSeconds(300 + Rounding));
        game.Run(1.1);
        ComeBack(game, way);
        game.Run(1.1);
        Assert.Equal("Get gems", game.TextOf("FreePanel/Buy"));
        game.Tap("FreePanel/Buy");
        Assert.Equal(2 * amount, game.Saved.gems);
    }

    [Fact]
    public void The_gifts_way_to_the_free_cards_closes_the_panel_and_the_next_card_opens_a_live_one()
    {
        using var game = TestGame.InStore("Units", gems: 700);
        game.Tap("Shelf/Laserman");
        game.Tap("ShopMenu/Switch");
        // Unlike the two round trips, this way opens the free cards among the offers, so the
        // unit's panel must be closed and not restored.
        game.Tap("Gifts/Samples/Go");
        game.Run(0.5);
        Assert.Empty(game.FindAll("UnitPanel"));

        game.Tap("ShopMenu/Tabs/Units");
        game.Tap("Shelf/Laserman");
        // The purchase shows that the panel opened after this is connected to its card again and
        // not a leftover.
        game.Tap("UnitPanel/Buy");
        Assert.Contains(UnitName.Laserman, game.Saved.unlockedUnits);
    }

    private static void GoToTheGiftsAndBack(GameDriver game, string way)
    {
        GoToTheGifts(game, way);
        ComeBack(game, way);
    }

    /// <summary>
    /// With Back this ends outside the store and with Switch among the gifts, so ComeBack has to be
    /// called with the same way.
    /// </summary>
    private static void GoToTheGifts(GameDriver game, string way)
    {
        game.Tap("ShopMenu/Switch");
        game.Run(0.5);
        Assert.True(game.Shows("Gifts/GemBonus"));
        if (way == "Back")
            game.Tap("ShopMenu/Back");
    }

    private static void ComeBack(GameDriver game, string way)
    {
        game.Tap(way == "Back" ? "Navigation/Shop" : "ShopMenu/Switch");
        game.Run(0.5);
        Assert.True(game.Shows("Shelf"));
    }

    /// <summary>
    /// The balance is changed inside App.Run, and just the currency the card costs is touched, so
    /// the other one cannot hide a wrong charge.
    /// </summary>
    private static void Give(GameDriver game, int amount, bool rubies) => game.App.Run(() =>
    {
        if (rubies)
            Collectables.Instance.AddRubies(amount);
        else
            Collectables.Instance.AddGems(amount);
    });

    private static List<UISounds> Listen(GameDriver game)
    {
        var heard = new List<UISounds>();
        // Only sounds sent by a StorePanel are kept, which leaves out those of the shelf, the tabs
        // and the navigation.
        Channels.Audio.OnEventRaised.Listen(game.Find<DescriptionShop>("Description"), (sender, e) =>
        {
            if (sender is StorePanel && e is OnUIAudioPlayedArgs played)
                heard.Add(played.uiSoundType);
        });
        return heard;
    }
}
