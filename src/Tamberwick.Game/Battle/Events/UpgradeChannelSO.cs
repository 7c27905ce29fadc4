using Tamberwick.Game.Preparation.Upgrades;

namespace Tamberwick.Game.Battle.Events;

/// <summary>An upgrade is being bought. It has not been applied yet.</summary>
public sealed class UpgradeChannelSO : DataAsset
{
    public ChannelEvent<OnUpgradeBoughtArgs> OnUpgradeBought { get; } = new();

    public void RaiseEvent(object sender, OnUpgradeBoughtArgs e) => OnUpgradeBought.Raise(sender, e);

    public sealed class OnUpgradeBoughtArgs : EventArgs
    {
        public required UnitUpgradeSO upgrade { get; init; }
        public int price { get; init; }
    }
}
