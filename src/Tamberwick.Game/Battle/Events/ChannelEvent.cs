namespace Tamberwick.Game.Battle.Events;

/// <summary>The event of a channel. A raise calls, in order, the handlers subscribed when it began.</summary>
public sealed class ChannelEvent<TArgs>
    where TArgs : EventArgs
{
    private Action<object, TArgs>? handlers;

    public void Subscribe(Action<object, TArgs> handler) => handlers += handler;

    public void Unsubscribe(Action<object, TArgs> handler) => handlers -= handler;

    /// <summary>Subscribes until the listener is destroyed. A channel outlives every scene, so prefer this.</summary>
    public void Listen(Component listener, Action<object, TArgs> handler)
    {
        Subscribe(handler);
        listener.WhenDestroyed(() => Unsubscribe(handler));
    }

    public void Raise(object sender, TArgs e) => handlers?.Invoke(sender, e);
}
