using Tamberwick.Game.Battle;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>A card that sells an upgrade drawn from the pool, now and then at a discount.</summary>
public sealed class ShopUniqueUpgrade(ShopUpgrade.Parts parts) : ShopUpgrade(parts)
{
    private static readonly Color discounted = new(0, 1, 0);

    /// <summary>The colours of the bought mark, by unit type.</summary>
    public required Color[] colorsUnitType;

    public void InitializeUniqueUpgrade(UnitUpgradeSO upgrade)
    {
        var price = upgrade.CurrentPrice;
        Offer(upgrade, price - CalculateDiscount(price));
    }

    protected override void OnBought(UnitUpgradeSO upgrade)
    {
        GameData.upgradeCount++;
        Look.bought.Label.Color = colorsUnitType[(int)upgrade.unitType];
    }

    private int CalculateDiscount(int price)
    {
        var isLucky = Rng.Game.Between(1, 100) <= GameData.shopDiscountProbability;
        Look.price.Color = isLucky ? discounted : Color.White;
        return isLucky ? price * GameData.shopDiscount / 100 : 0;
    }
}
