/*
 * Tests the shop between waves: its prices, its cards, its pool of upgrades and what an upgrade
 * does to units. InShop starts a game, enters level 1 and opens the shop with the given gold, and
 * Ware builds a stat upgrade with chosen numbers. Tests that need a certain card put it into the
 * pool or onto the first card themselves, so the random draw cannot affect them. Results are read
 * from GameData, UnitManager and the texts on the cards.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Texts;
using Stat = Tamberwick.Game.Preparation.Upgrades.IncreaseStatUpgrade.UnitUpgradeStat;

namespace Tamberwick.Game.Tests.Preparation.Upgrades;

public class ShopTests
{
    private const string FirstWare = "Unique/UpgradeCard";

    /// <summary>
    /// The manager is looked up on every use, so after another EnterShop the pool read is the one
    /// on the current stage.
    /// </summary>
    private static UpgradeManager Pool => Stage.Current.Find<UpgradeManager>()!;

    [Fact]
    public void A_tap_buys_once_at_the_announced_price_and_a_long_press_only_explains()
    {
        using var game = InShop(gold: 1000);
        GameData.shopDiscountProbability = 100;
        Pool.possibleUpgrades = [Ware(Stat.Damage, 0.2f, price: 75)];
        // The cards were drawn on entering, before the discount and the pool were changed. The
        // reroll draws again with both in force.
        game.Tap("Reroll");
        var announced = new List<int>();
        Channels.UpgradeBought.OnUpgradeBought.Subscribe((_, e) => announced.Add(e.price));
        Assert.Single(game.FindAll(FirstWare));

        game.Press(FirstWare);
        game.Run(0.5);
        Assert.Contains("20%", game.TextOf($"{FirstWare}/Info"));
        game.Release();
        Assert.Equal(1000, GameData.gold);

        game.Tap(FirstWare);
        game.Tap(FirstWare);
        // The discount halves 75 to 37.5, which is charged as 38 and leaves 962 of 1000. A single
        // entry shows that the second tap bought nothing, and the ware's own price has since risen
        // from 75 to 95.
        Assert.Equal([38], announced);
        Assert.Equal(962, GameData.gold);
        Assert.Equal(95, Pool.possibleUpgrades[0].CurrentPrice);
    }

    [Fact]
    public void Gold_spent_on_one_card_cannot_buy_another()
    {
        using var game = InShop(gold: 0);
        // The gold matches the tier's price exactly, so the first tap must succeed and leave 0 for
        // the second card.
        GameData.gold = game.Find<ShopUpgrade>("UnitTier").Price;

        game.Tap("UnitTier");
        game.Tap("UnitCap");

        Assert.Equal((0, 1, 10), (GameData.gold, UnitManager.Instance.GetUnitTier(), GameData.maxNumberOfUnits));
        Assert.True(game.Shows("UnitCap/Veil"));
    }

    [Fact]
    public void Tiers_get_dearer_with_each_visit_and_end_at_the_last()
    {
        using var game = InShop(gold: 0);
        var prices = new List<int>();
        // Six visits are more than there are tiers to buy. Four purchases reach the last tier, and
        // the two visits after that cost nothing.
        for (var visit = 0; visit < 6; visit++)
        {
            game.EnterShop(gold: 10_000);
            game.Tap("UnitTier");
            prices.Add(10_000 - GameData.gold);
        }

        // Each price is divided by the first one, so the test pins the growth of one, two, three
        // and four times without fixing the base price.
        Assert.Equal([1, 2, 3, 4, 0, 0], prices.Select(price => price / prices[0]));
        Assert.Equal("MAX", game.TextOf("UnitTier/Price"));
    }

    [Fact]
    public void The_shop_shows_a_raised_cap_at_once()
    {
        using var game = InShop(gold: 1000);
        game.Tap("Basic/UnitCap");

        Assert.Equal("15", game.TextOf("UnitCap"));
    }

    [Fact]
    public void A_visit_has_three_rerolls_and_leads_back_to_the_level()
    {
        using var game = InShop(gold: 0);
        for (var reroll = 0; reroll < 3; reroll++)
            game.Tap("Reroll");
        Assert.False(game.CanTap("Reroll"));

        game.Tap("Continue");
        game.RunUntilScene(GameData.currentLevel!.sceneName);
    }

    [Fact]
    public void The_pool_leaves_out_what_is_locked_used_up_or_of_no_use_to_the_deck()
    {
        using var game = InShop(gold: 1000, record => record.unlockedUpgrades.Add(UnitUpgrade.RangeSlow));
        // RangeSlow is in the pool because the record unlocked it, while RangeKnockback was not
        // unlocked there.
        Assert.Contains(UnitUpgrade.RangeSlow, Kinds());
        Assert.DoesNotContain(UnitUpgrade.RangeKnockback, Kinds());
        Assert.DoesNotContain(UnitUpgrade.MageDamage, Kinds());

        foreach (var kind in new[] { UnitUpgrade.RangeSlow, UnitUpgrade.RangeDmg })
        {
            // The upgrade is set on the card directly, so the purchase does not depend on what the
            // shop happened to draw.
            game.Find<ShopUniqueUpgrade>(FirstWare).InitializeUniqueUpgrade(GameContent.Current.Upgrade(kind));
            game.Tap(FirstWare);
        }

        game.EnterShop(gold: 0);
        // Both kinds were bought once. RangeSlow is used up by that, while RangeDmg can be bought
        // again and stays in the pool.
        Assert.DoesNotContain(UnitUpgrade.RangeSlow, Kinds());
        Assert.Contains(UnitUpgrade.RangeDmg, Kinds());

        static IEnumerable<UnitUpgrade> Kinds() => Pool.Upgrades.Select(asset => asset.upgrade);
    }

    [Fact]
    public void A_stat_upgrade_compounds_on_every_tier_of_its_type_and_spares_the_authored_data()
    {
        using var game = InShop(gold: 0);
        var archer = UnitManager.Instance.GetUnitTier(UnitName.Archer, 4).unitData;
        var knight = UnitManager.Instance.GetUnitTier(UnitName.Knight, 0).unitData;
        // Both units start from the same health, so only their type can explain a difference
        // afterwards. The archer is taken from the highest tier to show that the upgrade reaches
        // beyond the lowest.
        archer.maxHealth = knight.maxHealth = 95;

        var health = Ware(Stat.Health, 0.1f);
        health.unitType = UnitType.Range;
        health.Upgrade();
        health.Upgrade();
        Ware(Stat.RangeKnockback, 2).Upgrade();

        // Two steps of 10% on 95 come to a little over 114, and the fraction is dropped. The
        // knight keeps 95 because the upgrade was limited to the range type.
        Assert.Equal((114, 95), (archer.maxHealth, knight.maxHealth));
        Assert.Equal((2, 0), (((RangeWeaponSO)archer.WeaponSO).knockBackForce, knight.WeaponSO.knockBackForce));
        // The authored asset still has no knockback, so upgrades work on the game's own data and
        // cannot leak into the next run.
        Assert.Equal(0, ((RangeWeaponSO)GameContent.Current.Hero(UnitName.Archer)[4].unitData.WeaponSO).knockBackForce);
    }

    /// <summary>
    /// Damage is stored as a fraction, so 0.15 reads 15%, while Critchance is already in percent
    /// and 5 reads 5%. PenetrationAmount is a plain count. DoubleDmgAfterKill shows 1.2x although
    /// its value is 0, so that text does not come from the value.
    /// </summary>
    [Theory]
    [InlineData(Stat.Damage, 0.15f, "15%")]
    [InlineData(Stat.Critchance, 5, "5%")]
    [InlineData(Stat.PenetrationAmount, 1, "1")]
    [InlineData(Stat.DoubleDmgAfterKill, 0, "1.2x")]
    public void A_description_words_the_value_as_its_stat_is_measured(Stat stat, float value, string shown)
    {
        using var game = TestGame.AtHome();
        Assert.Contains($"<color=green>{shown}</color>", Ware(stat, value).GetUpgradeDescription());
    }

    private static GameDriver InShop(int gold, Action<SaveGameData>? record = null)
    {
        var game = TestGame.AtHome(new DriverOptions { Record = record });
        game.EnterLevel(1);
        game.EnterShop(gold);
        return game;
    }

    /// <summary>
    /// Kind and description are the same for each ware, so a test can tell wares apart only by
    /// stat, value and price.
    /// </summary>
    private static IncreaseStatUpgrade Ware(Stat stat, float value, int price = 1) => new()
    {
        upgrade = UnitUpgrade.CritChance,
        upgradeDescription = TextId.upgradeMeleeDmgDescription,
        upgradeStat = stat,
        upgradeValue = value,
        price = price,
    };
}
