/*
 * Buys and resets perks on the home screen's perk panel and follows the effect in the button, the
 * card, the save and the live stats. Prices come from the loaded content, so the tests hold when
 * these are rebalanced. The later tests cover a balance that is too low, a record that does not
 * fit the content and a place on the panel that a won level opens.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Tests.Progression.Perks;

public class PerkScreenTests
{
    private const string Buy = "PerkPanel/Buy", Reset = "PerkPanel/Reset";

    private static int[] Prices => GameContent.Current.PerkAsset(Perk.MeleeAllStats).price;

    [Fact]
    public void A_perk_is_bought_to_its_last_level_and_a_reset_returns_everything()
    {
        using var game = TestGame.AtHome(record => record.rubies = 9000);
        var plain = RosterStats.Now();
        game.Tap("Navigation/Perks");
        // The buy button appears only after a perk has been chosen.
        Assert.Empty(game.FindAll(Buy));
        game.Tap("PerkPanel/MeleeAllStats");
        // Nothing has been bought yet, so there is nothing to return.
        Assert.False(game.CanTap(Reset));

        foreach (var price in Prices)
        {
            Assert.Equal($"{price}", game.TextOf(Buy));
            game.Tap(Buy);
        }

        Assert.Equal(("MAX", false), (game.TextOf(Buy), game.CanTap(Buy)));
        // Five prices mean five levels, and the rubies left are what the full list of prices
        // leaves of 9000.
        Assert.Equal((9000 - Prices.Sum(), 5), (game.Saved.rubies, game.Saved.perks[Perk.MeleeAllStats]));
        Assert.Contains("Knight 1 damage", RosterStats.Now().DifferencesFrom(plain));
        var card = game.Find<PerkCard>("PerkPanel/MeleeAllStats");
        // The card has an image for no level as well, so the fifth level uses index 5 and a reset
        // goes back to index 0.
        Assert.Same(card.levelImages[5], card.level.Sprite);

        game.Tap(Reset);
        // The perk stays in the record with level 0 after the reset, so the lookup still finds it.
        Assert.Equal((9000, 0), (game.Saved.rubies, game.Saved.perks[Perk.MeleeAllStats]));
        Assert.Empty(RosterStats.Now().DifferencesFrom(plain));
        Assert.Equal(($"{Prices[0]}", true, false), (game.TextOf(Buy), game.CanTap(Buy), game.CanTap(Reset)));
        Assert.Same(card.levelImages[0], card.level.Sprite);
    }

    [Fact]
    public void The_buy_button_follows_the_balance_and_nothing_is_sold_on_credit()
    {
        using var game = TestGame.AtHome(record => record.rubies = Prices[0] - 1);
        game.Tap("Navigation/Perks");
        game.Tap("PerkPanel/MeleeAllStats");
        Assert.False(game.CanTap(Buy));

        var card = game.Find<PerkCard>("PerkPanel/MeleeAllStats");
        // Calls the purchase directly, past the disabled button, to show that the balance is
        // tested there as well.
        game.Find<InitializePerkUI>("PerkPanel").BuyPerk(card.perkSO, card);
        Assert.False(PerksManager.Instance.IsAnyPerkBought());

        // The one missing ruby makes the balance equal to the price, which is enough and leaves
        // exactly 0.
        Collectables.Instance.AddRubies(1);
        game.Tap(Buy);
        Assert.Equal((0, 1), (game.Saved.rubies, game.Saved.perks[Perk.MeleeAllStats]));
    }

    [Fact]
    public void A_record_with_an_unknown_perk_or_too_many_levels_is_played_and_refunded_as_far_as_it_is_sound()
    {
        // The unknown perk only causes a warning. The 40 levels are treated as the highest one, so
        // the refund is the sum of the real prices and not more.
        using var game = TestGame.AtHome(record => record.perks = new() { [(Perk)99] = 2, [Perk.MeleeAllStats] = 40 });
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("99"));
        game.Tap("Navigation/Perks");
        game.Tap("PerkPanel/MeleeAllStats");
        Assert.Equal("MAX", game.TextOf(Buy));

        PerksManager.Instance.ResetPerks();

        Assert.Equal((Prices.Sum(), $"{Prices[0]}"), (game.Saved.rubies, game.TextOf(Buy)));
    }

    [Fact]
    public void A_won_level_turns_its_locked_place_into_a_card()
    {
        // The newest level, the seventh, is the one that StartRun plays, and winning it opens the
        // place.
        using var game = TestGame.AtHome(record => record.unlockedLevels = 7);
        Assert.NotEmpty(game.FindAll("LockedSlowRangeAttack"));

        game.StartRun();
        game.WinRun();
        game.Tap("Win/Continue");
        game.Run(3);
        game.Tap("Win/Continue");
        // The panel is looked at after the return home, where the card must have replaced the
        // locked place and not joined it.
        game.RunUntilScene(SceneNames.Home);

        game.Tap("Navigation/Perks");
        game.Tap("PerkPanel/SlowRangeAttack");
        Assert.Empty(game.FindAll("LockedSlowRangeAttack"));
    }
}
