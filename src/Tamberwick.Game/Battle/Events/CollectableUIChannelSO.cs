/*
 * Announces totals through one event, whose handlers run before RaiseEvent returns. They all
 * receive the same dictionary instance, so a handler that alters it changes what later ones read.
 */
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Battle.Events;

/// <summary>Currencies have new totals.</summary>
public sealed class CollectableUIChannelSO : DataAsset
{
    public ChannelEvent<OnCollectableChangedArgs> OnCollectableChanged { get; } = new();

    public void RaiseEvent(object sender, OnCollectableChangedArgs e) => OnCollectableChanged.Raise(sender, e);

    public sealed class OnCollectableChangedArgs : EventArgs
    {
        public required Dictionary<CollectableType, int> collectableValuesToChange { get; init; }
    }
}
