namespace Tamberwick.Engine.Timing;

/// <summary>Work that goes on over several frames.</summary>
internal interface IOngoing
{
    /// <summary>Does this frame's share and says whether there is more to come.</summary>
    bool Advance(FrameClock clock);
}

/// <summary>Advances routines or tweens once a frame, oldest first.</summary>
internal sealed class Scheduler
{
    private readonly List<IOngoing> running = [];

    public void Add(IOngoing work) => running.Add(work);

    public void Run()
    {
        var clock = App.Current.Clock;
        var due = running.Count;
        var kept = 0;
        for (var i = 0; i < due; i++)
        {
            var work = running[i];
            try
            {
                if (work.Advance(clock) && kept++ != i)
                    running[kept - 1] = work;
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        running.RemoveRange(kept, due - kept);
    }
}
