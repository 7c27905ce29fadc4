/*
 * Covers the chests bought with gems, from the weighted draw to the opening screen, the shelf and
 * the markers on the navigation. AtChest starts a game with a given number of gems and selects a
 * chest, BuyChest begins an opening and TakePrize completes it. The gems are paid and the card is
 * won only when the card is turned, so several tests change the balance or tap repeatedly between
 * those two steps. Owned counts the saved units and spells and serves as the measure of a win.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Tests.Progression.Chests;

public class ChestTests
{
    private const string Buy = "ChestMenu/Buy";

    private static ChestSO Light => GameContent.Current.LightChest;

    [Fact]
    public void A_draw_goes_by_weight_among_what_is_not_owned()
    {
        using var game = TestGame.AtHome();
        // Bard has no weight and Knight is passed as owned, so only Giant and Ninja can be drawn,
        // at 1 to 3. The heavy spell entry would break the cast below if it were ever drawn for
        // this chest.
        var chest = new ChestSO
        {
            unitChestItems =
                [new(UnitName.Bard, 0), new(UnitName.Giant, 1), new(UnitName.Knight, 90), new(UnitName.Ninja, 3)],
            spellChestItems = [new(SpellName.Haste, 90)],
        };

        var draws = Enumerable.Range(0, 4000).Select(_ => (ChestItem<UnitName>)chest.OpenChest([UnitName.Knight])!)
            .CountBy(entry => entry.item).ToDictionary();
        Assert.Equal([UnitName.Giant, UnitName.Ninja], draws.Keys.Order());
        // Giant's share is a quarter, or about 1000 of 4000 draws. The margin of 100 is more than
        // three standard deviations, so a failure by chance is rare.
        Assert.InRange(draws[UnitName.Giant], 900, 1100);
        // Bard is the one unit left and weighs 0, so there is nothing to draw and the result is
        // null.
        Assert.Null(chest.OpenChest([UnitName.Knight, UnitName.Giant, UnitName.Ninja]));
    }

    [Theory]
    [InlineData("Light", "Units", "Spells")]
    [InlineData("Dark", "Units", "Spells")]
    [InlineData("Spell", "Spells", "Units")]
    public void A_chest_gives_each_of_its_cards_once_at_its_price_and_marks_the_deck(
        string name, string marked, string unmarked)
    {
        using var game = AtChest(name, gems: 9000);
        var chest = game.Find<UIManager>("HomeScreens").GetCurrentSelectedChest()!;
        var owned = Owned(game);
        // The chest is opened once for each of its cards. Since owned and ticks both rise by one
        // each time, no card can come twice.
        for (var opened = 1; opened <= chest.chestItems.Count; opened++)
        {
            game.BuyChest();
            game.TakePrize();
            Assert.Equal((9000 - opened * chest.chestPrice, owned + opened), (game.Saved.gems, Owned(game)));
            Assert.Equal(opened, game.FindAll($"{name}Contents/Tick").Count());
        }

        Assert.Equal((false, true), (game.Shows(Buy), game.Shows($"{name}Contents/Empty")));
        Assert.False(game.Shows($"Shelf/{name}/Marker"));
        Assert.DoesNotContain(game.FindAll($"{name}Contents/Name"), label => label.Require<Label>().Text == "???");

        // The markers are read after a restart, so they must have been saved. Visiting the marked
        // page clears its marker, and the second restart shows that this is saved as well.
        game.Restart();
        Assert.False(game.Shows($"Navigation/{unmarked}/Marker"));
        Assert.True(game.Shows($"Navigation/{marked}/Marker"));
        game.Tap($"Navigation/{marked}");
        game.Restart();
        Assert.False(game.Shows($"Navigation/{marked}/Marker"));
    }

    [Fact]
    public void Nothing_is_charged_before_the_card_is_turned_and_hasty_taps_pay_once()
    {
        using var game = AtChest("Light", gems: 1000);
        var owned = Owned(game);
        game.BuyChest();
        game.Run(2);
        Assert.Equal((1000, owned), (Collectables.Instance.gems, Owned(game)));

        // The position is taken once, because the card may be gone after the first tap while the
        // hasty taps still land on the same spot.
        var card = GameDriver.CenterOf(game.Find("Prize"));
        for (var taps = 0; taps < 3; taps++)
            game.TapAt(card);
        game.Run(2);
        Assert.Equal((1000 - Light.chestPrice, owned + 1), (game.Saved.gems, Owned(game)));
    }

    [Fact]
    public void Gems_that_are_gone_by_the_turn_win_nothing_and_the_next_opening_starts_afresh()
    {
        using var game = AtChest("Light", gems: 1000);
        var owned = Owned(game);
        game.BuyChest();
        // The balance becomes 1000 + price - 1001, which is one gem short of the price, after the
        // opening has begun and before the card is turned.
        Collectables.Instance.AddGems(Light.chestPrice - 1001);
        game.Tap("Prize");
        game.RunUntil(() => !game.Shows("ChestOpening"));
        Assert.Equal((Light.chestPrice - 1, owned), (Collectables.Instance.gems, Owned(game)));
        Assert.Equal((true, false), (game.Shows(Buy), game.CanTap(Buy)));
        Assert.Empty(game.FindAll("Navigation/Chests/Marker"));

        // One more gem makes the balance equal to the price, which is enough. The marker returns
        // after a step, and the purchase that follows leaves exactly 0.
        Collectables.Instance.AddGems(1);
        game.Step();
        Assert.Single(game.FindAll("Navigation/Chests/Marker"));
        game.BuyChest();
        game.TakePrize();
        Assert.Equal((0, owned + 1), (game.Saved.gems, Owned(game)));
    }

    [Fact]
    public void An_empty_draw_closes_the_screen()
    {
        using var game = AtChest("Light", gems: 1000);
        // The only entry weighs 0, so the draw finds nothing and the opening has no card to show.
        Light.unitChestItems = [new(UnitName.Giant, 0)];
        game.BuyChest();

        Assert.Equal((false, true), (game.Shows("ChestOpening"), game.Shows(Buy)));
        Assert.Contains(game.Logged, entry => entry.Message == "Chest item can not be identified");
    }

    [Fact]
    public void One_chest_is_selected_at_a_time_and_it_follows_what_is_won_elsewhere()
    {
        using var game = AtChest("Dark", gems: 1000);
        game.Tap("Shelf/Light");
        Assert.Equal((false, true), (game.Shows("DarkContents"), game.Shows("LightContents")));
        Assert.Equal($"{Light.chestPrice}", game.TextOf(Buy));

        game.Tap("ChestMenu/Back");
        // The units are unlocked directly, while the menu is closed. The chest must notice on the
        // next visit that it has nothing left to give.
        Light.unitChestItems.ForEach(entry => UnitManager.Instance.UnlockUnit(entry.item));
        game.Tap("Navigation/Chests");
        game.RunUntil(() => game.Shows("LightContents/Empty"));
        Assert.False(game.Shows(Buy));

        // Light is already selected, so this tap deselects it and the hint takes the place of its
        // contents.
        game.Tap("Shelf/Light");
        Assert.Equal((false, true), (game.Shows("LightContents"), game.Shows("ChestMenu/Info/Hint")));
    }

    /// <summary>
    /// At 250 gems the tutorial shows and sets its flag, which keeps it away after the restart. At
    /// 249 the flag stays unset, and it is the balance that keeps the tutorial away.
    /// </summary>
    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void The_tutorial_shows_once_when_a_chest_is_affordable(int gems, bool shown)
    {
        using var game = TestGame.AtHome(new DriverOptions { KnowsChests = false, Record = save => save.gems = gems });
        Assert.Equal(shown, game.Shows("ChestTutorial"));
        Assert.Equal(shown, game.App.Preferences.GetFlag("CaseTutorial"));

        game.Restart();
        Assert.False(game.Shows("ChestTutorial"));
    }

    /// <summary>
    /// The count comes from the saved record, so it rises only when a win has been stored.
    /// TrophyChestTests uses it too.
    /// </summary>
    internal static int Owned(GameDriver game) => game.Saved.unlockedUnits.Count + game.Saved.unlockedSpells.Count;

    private static GameDriver AtChest(string name, int gems)
    {
        var game = TestGame.AtHome(record => record.gems = gems);
        game.Tap("Navigation/Chests");
        game.Tap($"Shelf/{name}");
        return game;
    }
}
