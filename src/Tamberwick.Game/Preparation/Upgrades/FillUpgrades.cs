namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Deals upgrades from the pool to the unique cards below it. A card that gets none is hidden.</summary>
public sealed class FillUpgrades : Component
{
    public required UpgradeManager upgradeManager;

    public void RefreshUpgrades()
    {
        var drawn = upgradeManager.Get3DistinctUpgradeSOs();
        foreach (var (index, card) in Owner.GetAllInChildren<ShopUniqueUpgrade>().Index())
        {
            card.Owner.Active = index < drawn.Count;
            if (card.Owner.Active)
                card.InitializeUniqueUpgrade(drawn[index]);
        }
    }

    protected override void OnStart() => RefreshUpgrades();
}
