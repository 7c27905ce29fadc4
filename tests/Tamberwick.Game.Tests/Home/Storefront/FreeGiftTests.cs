/*
 * Claims the free gifts and moves the game's clock to check how long each one rests. A claim
 * stores its time in the preferences, and the time remaining follows from that and the clock.
 * Because the stored time is rounded, the tests step to well before the end of a rest and then
 * past it by the full rounding, never to the exact second.
 */
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Game.Tests.Home.Storefront;

public sealed class FreeGiftTests
{
    // The time of a claim is kept as a float, which rounds it by up to this many seconds.
    private const int Rounding = 64;

    [Fact]
    public void The_free_cards_rest_apart_through_a_restart_and_wake_while_the_panel_is_open()
    {
        using var game = TestGame.InStore("Gems");
        var (gems, rubies) = (Card("FreeGems").amount, Card("FreeRubies").amount);
        game.Tap("FreeGems");
        game.Tap("FreePanel/Buy");
        Assert.False(game.CanTap("FreePanel/Buy"));
        // The rubies are claimed while the gems are resting, which shows that the two cards wait
        // separately.
        game.Tap("FreeRubies");
        game.Tap("FreePanel/Buy");
        Assert.Equal((gems, rubies), (game.Saved.gems, game.Saved.rubies));

        game.Restart();
        game.OpenStore("Gems");
        game.Tap("FreeGems");
        // This advances 216 of the 300 seconds. About 84 remain, or 20 to 148 with the rounding,
        // so the countdown starts with 00, 01 or 02 minutes.
        game.Clock.Advance(TimeSpan.FromSeconds(300 - Rounding - 20));
        game.Run(1.1);
        Assert.Matches(@"^0[0-2]:\d\d$", game.TextOf("FreePanel/Buy"));

        // Another 148 seconds make 364 in all, enough even when the claim was rounded up by 64.
        game.Clock.Advance(TimeSpan.FromSeconds(2 * Rounding + 20));
        game.Tap("FreePanel/Buy");
        Assert.Equal(2 * gems, game.Saved.gems);

        AdRewardPresenter Card(string name) => game.Find<AdRewardPresenter>(name);
    }

    [Fact]
    public void The_gem_bonus_behind_the_switch_pays_once_in_ten_minutes()
    {
        using var game = TestGame.InStore("Packs");
        game.Tap("ShopMenu/Switch");
        Assert.Equal((false, "Back to offers"), (game.Shows("Shelf"), game.TextOf("ShopMenu/Switch")));

        game.Tap("GemBonus/Claim");
        game.Clock.Advance(TimeSpan.FromSeconds(600 - Rounding - 5));
        game.Step();
        Assert.Equal((50, false), (game.Saved.gems, game.CanTap("GemBonus/Claim")));

        // 531 and 133 seconds add up to 664, the ten minutes plus the largest rounding.
        game.Clock.Advance(TimeSpan.FromSeconds(2 * Rounding + 5));
        game.Tap("GemBonus/Claim");
        Assert.Equal(100, game.Saved.gems);

        game.Tap("Gifts/Samples/Go");
        Assert.Equal((true, "Free gifts"), (game.Shows("Shelf/FreeGems"), game.TextOf("ShopMenu/Switch")));
    }

    [Fact]
    public void A_claim_from_the_future_keeps_the_offer_waiting()
    {
        using var game = TestGame.AtHome();
        Preferences.Current.SetFloat("Claimed", game.Clock.GetUtcNow().AddHours(1).ToUnixTimeSeconds());

        // An hour ahead and a rest of 300 seconds give 3600 + 300 = 3900 seconds, not a rest cut
        // down to 300.
        Assert.InRange(new CooldownOffer("Claimed", 300).Remaining.TotalSeconds, 3900 - Rounding, 3900 + Rounding);
    }
}
