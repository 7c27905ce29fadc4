/*
 * Wraps a single event: RaiseEvent runs the handlers subscribed at that moment and returns only
 * after the last of them, or does nothing when there are none.
 */
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Game.Battle.Events;

/// <summary>A challenge has failed.</summary>
public sealed class ChallengePopupChannelSO : DataAsset
{
    public ChannelEvent<OnChallengeEvent> OnChallengeActionEvent { get; } = new();

    public void RaiseEvent(object sender, OnChallengeEvent e) => OnChallengeActionEvent.Raise(sender, e);

    public sealed class OnChallengeEvent : EventArgs
    {
        public Challenges challenge { get; init; }
    }
}
