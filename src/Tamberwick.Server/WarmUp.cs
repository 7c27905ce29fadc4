using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Tamberwick.Server;

/// <summary>Meets the server's refusals, as strangers would, before the server says that it has started.</summary>
/// <remarks>
/// Code is compiled when it first runs. A flood of strangers that met a server fresh from its start kept every worker
/// compiling the same refusals at once, and a health check behind them waited 200 ms and more; once those refusals had
/// run a few times, the same flood held it up by some 30 ms. So, once it listens, the server calls itself over its own
/// address: health checks, then strangers with made-up tokens and bodies too large to read, until they are turned away
/// for asking too often. On PostgreSQL this also opens the pool's connections, which a flood would otherwise wait for
/// while the database starts a process for each. The calls seem to come from an address of the range set aside for
/// benchmarks, which no caller has, so that they use up no real caller's allowance; where the server does not trust its
/// own address as a proxy, they are charged to that address instead.
/// </remarks>
internal sealed class WarmUp(IServer server, ILogger<WarmUp> log) : IHostedLifecycleService
{
    private const string Caller = "198.18.0.1";

    // More at once than the database's pool holds connections, so that the pool is opened whole.
    private const int AtOnce = 32;
    private const int MostStrangers = 200;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Runs once the server listens, before it is reported started.</summary>
    public async Task StartedAsync(CancellationToken cancellationToken)
    {
        var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        if (addresses.FirstOrDefault(name => name.StartsWith("http://", StringComparison.Ordinal)) is not { } address)
            return;

        using var within = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        within.CancelAfter(Patience);
        var (own, started) = (Reachable(new Uri(address)), TimeProvider.System.GetTimestamp());
        try
        {
            await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ => AskAsync(own, Health(own), within.Token)));
            for (var sent = 0; sent < MostStrangers; sent += AtOnce)
            {
                var replies = await Task.WhenAll(
                    Enumerable.Range(0, AtOnce).Select(_ => AskAsync(own, Stranger(own), within.Token)));
                if (replies.Any(status => status != 401))
                {
                    // What the start left behind is collected now, rather than by the first collection under load.
                    GC.Collect();
                    log.LogInformation(
                        "Warmed up in {Milliseconds:F0} ms.", TimeProvider.System.GetElapsedTime(started).TotalMilliseconds);
                    return;
                }
            }

            log.LogWarning("The server warmed up without being told that its callers ask too often.");
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or IOException)
        {
            if (!cancellationToken.IsCancellationRequested)
                log.LogWarning("The server could not call itself to warm up: {Reason}", error.Message);
        }
    }

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    // An address that listens on every interface is called on this machine's own.
    private static Uri Reachable(Uri address) => address.Host switch
    {
        "0.0.0.0" or "+" or "*" => new UriBuilder(address) { Host = "127.0.0.1" }.Uri,
        "[::]" => new UriBuilder(address) { Host = "[::1]" }.Uri,
        _ => address,
    };

    private static byte[] Health(Uri server) => Encoding.ASCII.GetBytes(
        $"GET /health HTTP/1.1\r\nHost: {server.Authority}\r\nX-Forwarded-For: {Caller}\r\nConnection: close\r\n\r\n");

    // A body larger than one that is read and dropped after a refusal, so that the connection is cut as a flood's is.
    // It is announced and never sent: the server decides on the headers, and unread bytes would cut the reply short.
    private static byte[] Stranger(Uri server) => Encoding.ASCII.GetBytes(
        $"POST /v1/cloud/save HTTP/1.1\r\nHost: {server.Authority}\r\nX-Forwarded-For: {Caller}\r\n"
        + $"Authorization: Bearer {RandomNumberGenerator.GetHexString(43, lowercase: true)}\r\n"
        + $"Content-Type: application/json\r\nContent-Length: {32 * 1024}\r\n\r\n");

    /// <summary>Sends a request on a connection of its own, and gives the reply's status, or 0 if it was cut.</summary>
    private static async Task<int> AskAsync(Uri server, byte[] request, CancellationToken cancel)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(server.IdnHost, server.Port, cancel);
        var buffer = new byte[16];
        try
        {
            await socket.SendAsync(request, SocketFlags.None, cancel);
            var length = 0;
            while (length < 12)
            {
                var read = await socket.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, cancel);
                if (read == 0)
                    break;
                length += read;
            }

            return length >= 12 && int.TryParse(buffer.AsSpan(9, 3), out var status) ? status : 0;
        }
        catch (SocketException)
        {
            return 0;
        }
    }
}
