namespace Tamberwick.Server;

/// <summary>Gives back to the system what a burst of calls left behind.</summary>
/// <remarks>
/// The collector runs only when something allocates, and keeps what it freed for later, so a server that falls quiet
/// after a flood would hold the flood's memory for good. Every few seconds this looks at the memory that the process
/// holds and, when that has grown well past what it held after the last collection, collects and hands the free
/// memory back. Connections' buffers are let go of bit by bit, so it collects again while that still gives back much.
/// </remarks>
internal sealed class MemoryTidy : BackgroundService
{
    private const long Slack = 32 * 1024 * 1024;
    private const long Gain = 4 * 1024 * 1024;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval);
        var settled = Environment.WorkingSet;
        var tidying = false;
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                var resident = Environment.WorkingSet;
                if (resident > settled + Slack || tidying)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    var after = Environment.WorkingSet;
                    tidying = resident - after > Gain;
                    settled = after;
                }
                else
                {
                    settled = Math.Min(settled, resident);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }
}
