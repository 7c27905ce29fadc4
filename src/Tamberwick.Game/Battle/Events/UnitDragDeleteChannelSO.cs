/*
 * Keeps two separate events, and the payload's type picks the RaiseEvent overload:
 * OnUnitDeletedArgs reaches only OnUnitDeleted, and OnUnitDeleteAtStartArgs only
 * OnUnitDeletedAtStart. A listener that must hear of both has to subscribe twice.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Events;

/// <summary>A placed group, or a card that was being dragged, goes back to the hand.</summary>
public sealed class UnitDragDeleteChannelSO : DataAsset
{
    public ChannelEvent<OnUnitDeletedArgs> OnUnitDeleted { get; } = new();
    public ChannelEvent<OnUnitDeleteAtStartArgs> OnUnitDeletedAtStart { get; } = new();

    public void RaiseEvent(object sender, OnUnitDeletedArgs e) => OnUnitDeleted.Raise(sender, e);

    public void RaiseEvent(object sender, OnUnitDeleteAtStartArgs e) => OnUnitDeletedAtStart.Raise(sender, e);

    public sealed class OnUnitDeletedArgs : EventArgs
    {
        /// <summary>
        /// Not required, unlike the tier: left out, it is 0, which reads as the first entry.
        /// </summary>
        public int spawnPositionsListIndex { get; init; }
        public required UnitTier tier { get; init; }
    }

    public sealed class OnUnitDeleteAtStartArgs : EventArgs
    {
        public required UnitTier tier { get; init; }
        public bool isLastCard { get; init; }
        public required SceneObject card { get; init; }
        public bool isDeleteFromHand { get; init; }
    }
}
