namespace Tamberwick.Backend;

/// <summary>Lets each caller make a burst of calls, and after that one each so often.</summary>
internal sealed class RateLimiter(TimeProvider clock, int burst, TimeSpan every)
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly TimeSpan cost = every;
    private readonly long start = clock.GetTimestamp();
    private readonly Lock gate = new();

    // Each call puts its caller in debt, which time pays off. One who owes nothing needn't be remembered.
    private readonly Dictionary<string, TimeSpan> paidOffAt = [];
    private TimeSpan nextSweep;

    public RateLimiter(TimeProvider clock, int burst, int perSecond)
        : this(clock, burst, TimeSpan.FromSeconds(1) / perSecond)
    {
    }

    /// <summary>Charges a call to its caller, unless the caller is over the limit.</summary>
    /// <remarks>A refusal is no exception: in a flood it is the usual answer, and it must cost next to nothing.</remarks>
    public bool TryAdmit(string caller)
    {
        var now = clock.GetElapsedTime(start);
        lock (gate)
        {
            if (now >= nextSweep)
                Sweep(now);

            var debt = paidOffAt.TryGetValue(caller, out var at) && at > now ? at - now : TimeSpan.Zero;
            if (debt + cost > cost * burst)
                return false;
            paidOffAt[caller] = now + debt + cost;
            return true;
        }
    }

    /// <summary>Takes back the charge of a call that turned out not to count.</summary>
    public void Refund(string caller)
    {
        var now = clock.GetElapsedTime(start);
        lock (gate)
        {
            if (paidOffAt.TryGetValue(caller, out var at) && at > now)
                paidOffAt[caller] = at - cost;
        }
    }

    private void Sweep(TimeSpan now)
    {
        nextSweep = now + SweepInterval;
        foreach (var (caller, at) in paidOffAt)
        {
            if (at <= now)
                paidOffAt.Remove(caller);
        }
    }
}
