namespace Tamberwick.Server;

/// <summary>How many connections each caller holds open, so that none holds more than its share.</summary>
/// <remarks>A caller who holds none is forgotten, so the table is no larger than the connections that are open.</remarks>
internal sealed class ConnectionsByAddress(int most)
{
    private readonly Dictionary<string, int> open = [];
    private readonly Lock gate = new();
    private long refused;

    /// <summary>Counts a new connection of the caller's, unless the caller holds so many already.</summary>
    public bool TryOpen(string caller)
    {
        lock (gate)
        {
            open.TryGetValue(caller, out var held);
            if (held >= most)
            {
                refused++;
                return false;
            }

            open[caller] = held + 1;
            return true;
        }
    }

    /// <summary>Gives back a connection that <see cref="TryOpen"/> counted.</summary>
    public void Close(string caller)
    {
        lock (gate)
        {
            if (open.TryGetValue(caller, out var held) && held > 1)
                open[caller] = held - 1;
            else
                open.Remove(caller);
        }
    }

    /// <summary>The connections turned away since the last time this was asked.</summary>
    public long TakeRefused()
    {
        lock (gate)
        {
            var taken = refused;
            refused = 0;
            return taken;
        }
    }

    /// <summary>The connections that the caller holds now.</summary>
    public int HeldBy(string caller)
    {
        lock (gate)
            return open.GetValueOrDefault(caller);
    }
}
