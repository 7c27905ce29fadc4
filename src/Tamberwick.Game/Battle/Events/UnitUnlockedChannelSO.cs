/*
 * Tells whoever is subscribed at the time which unit was won; the channel keeps no record, so a
 * component that subscribes after the raise misses it.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Events;

/// <summary>The player has won a kind of unit.</summary>
public sealed class UnitUnlockedChannelSO : DataAsset
{
    public ChannelEvent<OnUnitUnlockedArgs> OnUnitUnlockedEvent { get; } = new();

    public void RaiseEvent(object sender, OnUnitUnlockedArgs e) => OnUnitUnlockedEvent.Raise(sender, e);

    public sealed class OnUnitUnlockedArgs : EventArgs
    {
        public UnitName unitName { get; init; }
    }
}
