using System.Diagnostics.Metrics;

namespace Tamberwick.Server;

/// <summary>Says now and then how many connections were closed unanswered, rather than once for each.</summary>
/// <remarks>
/// A flood of connections is refused by the thousand a second; a line for each would fill the disk. Those that the
/// web server itself refuses, while it holds as many as it may, are counted from the figures that it publishes.
/// </remarks>
internal sealed class RefusedConnections(ConnectionsByAddress connections, ServerLimits limits,
    ILogger<RefusedConnections> log) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private long whileFull;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var listener = new MeterListener();
        listener.InstrumentPublished = (instrument, listening) =>
        {
            if (instrument is { Name: "kestrel.rejected_connections", Meter.Name: "Microsoft.AspNetCore.Server.Kestrel" })
                listening.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<long>((_, count, _, _) => Interlocked.Add(ref whileFull, count));
        listener.Start();

        using var timer = new PeriodicTimer(Interval);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
                Report();
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    private void Report()
    {
        var (overShare, full) = (connections.TakeRefused(), Interlocked.Exchange(ref whileFull, 0));
        if (overShare + full == 0)
            return;
        log.LogWarning(
            "Closed {OverShare} connections in {Seconds} s from addresses that held {PerAddress} already, and {Full} "
            + "while the server held {Connections}.",
            overShare, Interval.TotalSeconds, limits.ConnectionsPerAddress, full, limits.Connections);
    }
}
