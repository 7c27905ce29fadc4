/*
 * Buys units, spells, packs and currency through the store's panels and checks the balance, what
 * the player then owns and what the store still offers. A purchase goes from a card on the shelf
 * to its panel and the Buy button, and its result is read from the saved record, the managers or
 * the texts on screen. Prices come from the card or the content, so the tests hold when a price
 * changes. They start with a chosen balance, and sometimes with a unit already owned.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Tests.Home.Storefront;

public sealed class BuyingTests
{
    /// <summary>
    /// The last column lists what is gained, parted by spaces; the pack gives two units and a
    /// spell.
    /// </summary>
    [Theory]
    [InlineData("Units", "Priest", "Priest")]
    [InlineData("Spells", "Laser", "Laser")]
    [InlineData("Packs", "packStar", "Gunman Laserman Laser")]
    public void A_purchase_charges_the_shown_price_once_and_outlasts_a_restart(string tab, string card, string gained)
    {
        using var game = TestGame.InStore(tab, gems: 9000);
        var before = Owned();
        var price = int.Parse(game.TextOf($"Shelf/{card}/Price"));

        game.Tap($"Shelf/{card}");
        game.Tap("Description/Buy");
        // A second press at the same spot, aimed by position and not by name, must not charge
        // again.
        game.TapAt(GameDriver.CenterOf(game.Find("Description/Buy")));

        Assert.Equal(9000 - price, game.Saved.gems);
        Assert.Equal("Owned", game.TextOf("Description/Buy"));
        Assert.False(game.CanTap($"Shelf/{card}"));
        // Units and packs put the marker on the Units button, spells on the Spells button.
        Assert.NotEmpty(game.FindAll($"Navigation/{(tab == "Spells" ? tab : "Units")}/Marker"));

        game.Restart();
        game.OpenStore(tab);
        // Taking away what was owned at the start leaves just the purchase, and sorting both sides
        // makes the order of unlocking irrelevant.
        Assert.Equal(gained.Split(' ').Order(), Owned().Except(before).Order());
        Assert.True(game.Shows($"Shelf/{card}/Owned"));
        Assert.False(game.Shows($"Shelf/{card}/Banner"));

        static List<string> Owned() =>
        [
            .. UnitManager.Instance.GetAllUnlockedUnitNames().Select(name => name.ToString()),
            .. SpellManager.Instance.GetAllUnlockedSpellNames().Select(name => name.ToString()),
        ];
    }

    [Fact]
    public void The_balance_is_tested_at_the_press_and_the_panel_says_what_is_missing()
    {
        using var game = TestGame.InStore("Units", gems: 5000);
        var price = GameContent.Current.Store.EntryOf(UnitName.King).Charge;
        game.Tap("Shelf/King");
        // Spending 5000 - price + 1 leaves price - 1, one gem short. It happens after the panel
        // opened, so a balance checked at opening would wrongly let the purchase through.
        Collectables.Instance.TrySpendGems(5000 - price + 1);

        game.Tap("UnitPanel/Buy");
        Assert.False(UnitManager.Instance.IsUnitUnlocked(UnitName.King));
        Assert.Equal(price - 1, Collectables.Instance.gems);
        Assert.Equal("Gems missing: 1", game.TextOf("UnitPanel/Note"));

        Collectables.Instance.AddGems(1);
        game.Tap("UnitPanel/Buy");
        // The missing gem makes the balance equal to the price, which must be enough and leaves
        // zero.
        Assert.Equal((true, 0), (game.Saved.unlockedUnits.Contains(UnitName.King), game.Saved.gems));
    }

    [Fact]
    public void Each_currency_is_paid_for_with_the_other_as_often_as_the_player_likes()
    {
        using var game = TestGame.InStore("Gems", rubies: 5000);
        var store = GameContent.Current.Store;
        var rubies = 5000 - 2 * store.EntryOf(GemType.M).Charge;

        game.Tap("Shelf/GemsM");
        game.Tap("GemPanel/Buy");
        // Currency never becomes owned, so the same button sells twice: two lots of 500 gems for
        // twice the ruby price.
        game.Tap("GemPanel/Buy");
        Assert.Equal((1000, rubies), (game.Saved.gems, game.Saved.rubies));

        game.Tap("Shelf/RubiesS");
        game.Tap("GemPanel/Buy");
        // RubiesS is the first ruby entry of the store. It is paid for in gems and adds 500
        // rubies.
        Assert.Equal((1000 - store.Rubies[0].Charge, rubies + 500), (game.Saved.gems, game.Saved.rubies));
        Assert.Equal($"{rubies + 500}", game.TextOf("ShopMenu/Rubies"));
    }

    [Fact]
    public void A_partly_owned_pack_says_so_and_gives_the_rest_with_its_gems()
    {
        using var game = TestGame.InStore("Packs", gems: 9000, owned: UnitName.King);
        var price = int.Parse(game.TextOf("packRoyal/Price"));
        game.Tap("packRoyal");
        Assert.Single(game.FindAll("PackPanel/Tile/Owned"));

        game.Tap("PackPanel/Buy");
        Assert.Equal(9000 - price + 250, game.Saved.gems);
        // King was owned before and the purchase adds the other two units, so all three tiles are
        // marked, while the saved list must still hold King once.
        Assert.Equal(3, game.FindAll("PackPanel/Tile/Owned").Count());
        Assert.Single(game.Saved.unlockedUnits, UnitName.King);
    }

    [Fact]
    public void A_unit_won_elsewhere_is_no_longer_sold_by_its_card_or_its_open_panel()
    {
        using var game = TestGame.InStore("Units", gems: 9000);
        game.Tap("Shelf/Queen");
        game.Run(0.5);

        // The unit is unlocked and announced from outside the store while its panel is open, so
        // both card and panel have to follow.
        game.App.Run(() =>
        {
            UnitManager.Instance.UnlockUnit(UnitName.Queen);
            Channels.UnitUnlocked.RaiseEvent(this, new() { unitName = UnitName.Queen });
        });

        Assert.False(game.CanTap("Shelf/Queen") || game.CanTap("UnitPanel/Buy"));
        var checkout = game.Find<UnitShopDescription>("UnitPanel").till.Checkout;
        // Asking the checkout directly goes around the disabled button; it must refuse an owned
        // unit by itself and take no gems.
        Assert.False(checkout.TryBuy(new(1) { Units = [UnitName.Queen] }));
        Assert.Equal(9000, Collectables.Instance.gems);
    }
}
