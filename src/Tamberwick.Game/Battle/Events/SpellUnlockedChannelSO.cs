/*
 * Passes the won spell to the handlers in the order they subscribed; an exception in one reaches
 * the caller of RaiseEvent and keeps the later ones from running.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Events;

/// <summary>The player has won a spell.</summary>
public sealed class SpellUnlockedChannelSO : DataAsset
{
    public ChannelEvent<OnSpellUnlockedArgs> OnSpellUnlockedEvent { get; } = new();

    public void RaiseEvent(object sender, OnSpellUnlockedArgs e) => OnSpellUnlockedEvent.Raise(sender, e);

    public sealed class OnSpellUnlockedArgs : EventArgs
    {
        public SpellName SpellName { get; init; }
    }
}
