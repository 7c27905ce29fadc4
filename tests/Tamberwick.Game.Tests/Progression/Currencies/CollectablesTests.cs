/*
 * Checks the gem and ruby balances through the top bar that shows them. Each test starts a game
 * with known balances, calls the shared Collectables instance and compares the text on screen, so
 * both the arithmetic and the notice to the screen are covered.
 */
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Tests.Progression.Currencies;

public class CollectablesTests
{
    [Theory]
    [InlineData(100, true, "0")]
    [InlineData(101, false, "100")]
    [InlineData(-5, false, "100")]
    public void A_price_is_charged_only_when_it_can_be_paid(int price, bool paid, string left)
    {
        using var game = TestGame.AtHome(record => (record.gems, record.rubies) = (100, 100));

        Assert.Equal(paid, Collectables.Instance.TrySpendGems(price));
        Assert.Equal((left, "100"), (game.TextOf("TopBar/Gems"), game.TextOf("TopBar/Rubies")));

        // Gems have already been charged here, so both counters agree only if rubies follow the
        // same rule.
        Assert.Equal(paid, Collectables.Instance.TrySpendRubies(price));
        Assert.Equal((left, left), (game.TextOf("TopBar/Gems"), game.TextOf("TopBar/Rubies")));
    }

    [Fact]
    public void Totals_never_wrap_and_a_silent_grant_shows_with_the_next_news()
    {
        using var game = TestGame.AtHome(record => (record.gems, record.rubies) = (100, 40));

        // 40 plus int.MaxValue must stop at 2147483647, and the bar keeps its old 40 until values
        // are sent.
        Collectables.Instance.IncreaseRubies(int.MaxValue);
        Collectables.Instance.AddGems(int.MaxValue);
        Assert.Equal(("2147483647", "40"), (game.TextOf("TopBar/Gems"), game.TextOf("TopBar/Rubies")));

        Collectables.Instance.SendCollectablesValuesToUI();
        Assert.Equal("2147483647", game.TextOf("TopBar/Rubies"));
    }
}
