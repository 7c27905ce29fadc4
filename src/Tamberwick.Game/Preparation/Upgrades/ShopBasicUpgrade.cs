namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>A card that sells the same upgrade at every visit.</summary>
public sealed class ShopBasicUpgrade(ShopUpgrade.Parts parts, UnitUpgradeSO upgrade) : ShopUpgrade(parts)
{
    public void CreateBasicUpgrade() =>
        Offer(upgrade, upgrade.CurrentPrice, forSale: upgrade is not IncreaseTierUpgrade tier || !tier.IsAlreadyMaxTier());

    protected override void OnStart() => CreateBasicUpgrade();
}
