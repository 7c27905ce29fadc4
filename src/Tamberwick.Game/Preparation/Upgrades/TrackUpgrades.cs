using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Remembers what has been bought in this run. The referee discards it when the run ends.</summary>
public sealed class TrackUpgrades : PersistentSingleton<TrackUpgrades>
{
    public UpgradeChannelSO upgradeChannel = Channels.UpgradeBought;

    private readonly List<UnitUpgradeSO> boughtUpgrades = [];

    public IEnumerable<UnitUpgrade> boughtOneTimeUpgrades =>
        boughtUpgrades.Where(asset => asset.isOneTimeUpgrade).Select(asset => asset.upgrade);

    public IReadOnlyList<UnitUpgradeSO> GetBoughtUpgrades() => boughtUpgrades;

    protected override void OnStart() => upgradeChannel.OnUpgradeBought.Listen(this, AddUpgradeToList);

    private void AddUpgradeToList(object sender, UpgradeChannelSO.OnUpgradeBoughtArgs e) => boughtUpgrades.Add(e.upgrade);
}
