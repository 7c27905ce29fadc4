using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberwick.Backend.Rules;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server.Load;

/// <summary>
/// Strangers from one address open many connections at once, each with a made-up token and the largest body, while a
/// monitor elsewhere asks for the server's health. Loopback only, and bounded in connections, rounds and time.
/// </summary>
internal static class Attack
{
    private const int MaxConnections = 5000;

    // Where the monitor seems to be, as the proxy in front would report it: not the strangers' address.
    private const string MonitorAddress = "192.0.2.1";

    private static readonly byte[] Body = Encoding.ASCII.GetBytes(
        $$$"""{"values":{"a":"{{{new string('x', BackendRequest.MaxBodyBytes - 20)}}}"}}""");

    public static async Task<int> RunAsync(ServerProcess server, int connections, int rounds)
    {
        if (server.Address.Host != "127.0.0.1" || connections > MaxConnections || rounds > 10)
            throw new ArgumentException($"The attack keeps to loopback, {MaxConnections} connections and 10 rounds.");

        using var monitor = new Monitor(server);
        await Task.Delay(TimeSpan.FromSeconds(5));
        var before = monitor.Resident;
        Report("/health before the attack", monitor.TakeLatencies(), monitor.TakeFailures());
        Console.WriteLine($"{connections} connections a round, {rounds} rounds, {Body.Length:N0} bytes in each body");
        Console.WriteLine($"resident before: {Megabytes(before)}");

        var cpuBefore = server.ProcessorTime;
        for (var round = 1; round <= rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            var strangers = Enumerable.Range(0, connections).Select(_ => StrangerAsync(server.Address));
            var statuses = await Task.WhenAll(strangers);
            var counts = statuses.GroupBy(status => status).OrderBy(group => group.Key)
                .Select(group => $"{group.Key}: {group.Count()}");
            Console.WriteLine(
                $"round {round} took {watch.Elapsed.TotalSeconds:F1} s; replies {string.Join(", ", counts)}");
            await Task.Delay(TimeSpan.FromSeconds(1));
        }

        Console.WriteLine($"the server used {(server.ProcessorTime - cpuBefore).TotalSeconds:F1} s of processor time");
        var peak = monitor.Peak;
        var (health, failures) = (monitor.TakeLatencies(), monitor.TakeFailures());
        var afterwards = new List<string>();
        for (var wait = 1; wait <= 12; wait++)
        {
            await Task.Delay(TimeSpan.FromSeconds(5));
            afterwards.Add($"{5 * wait} s {Megabytes(monitor.Resident)}");
        }

        var after = monitor.Resident;
        Console.WriteLine($"resident peak: {Megabytes(peak)}; afterwards: {string.Join(", ", afterwards)}");
        var slowest = Report("/health during the attack", health, failures);
        if (File.Exists("/proc/loadavg"))
            Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        return peak < 300 * 1024 * 1024 && after < before + 32 * 1024 * 1024 && slowest < 100 && failures == 0 ? 0 : 1;
    }

    private static double Report(string what, IReadOnlyList<TimeSpan> latencies, int failures)
    {
        var times = latencies.Select(latency => latency.TotalMilliseconds).Order().ToArray();
        Console.WriteLine($"{what}: {times.Length} asked, {failures} failed, p50 {times[times.Length / 2]:F1} ms, "
            + $"p99 {times[times.Length * 99 / 100]:F1} ms, max {times[^1]:F1} ms");
        return times[^1];
    }

    /// <summary>One connection that sends its headers and whole body at once, and gives the reply's status.</summary>
    private static async Task<string> StrangerAsync(Uri server)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await socket.ConnectAsync(server.Host, server.Port, timeout.Token);
            var headers = Encoding.ASCII.GetBytes(
                $"POST /v1/cloud/save HTTP/1.1\r\nHost: {server.Authority}\r\nAuthorization: Bearer {Secrets.New()}\r\n"
                + $"Content-Type: application/json\r\nContent-Length: {Body.Length}\r\n\r\n");
            var reply = ReadStatusAsync(socket, timeout.Token);
            await socket.SendAsync(headers, SocketFlags.None, timeout.Token);
            try
            {
                await socket.SendAsync(Body, SocketFlags.None, timeout.Token);
            }
            catch (SocketException)
            {
                // Hung up on before the body was all sent; the reply may still have come.
            }

            return await reply;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            return error is OperationCanceledException ? "no reply in 60 s" : "refused";
        }
    }

    private static async Task<string> ReadStatusAsync(Socket socket, CancellationToken cancel)
    {
        var buffer = new byte[512];
        var length = 0;
        try
        {
            while (length < 12)
            {
                var read = await socket.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, cancel);
                if (read == 0)
                    return "closed";
                length += read;
            }
        }
        catch (SocketException)
        {
            return length == 0 ? "reset" : "cut";
        }

        return Encoding.ASCII.GetString(buffer, 9, 3);
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024):F0} MB";

    /// <summary>Watches the server's resident memory and asks for its health every 20 ms, each time anew.</summary>
    private sealed class Monitor : IDisposable
    {
        private readonly ServerProcess server;
        private readonly CancellationTokenSource stop = new();
        private readonly ConcurrentQueue<TimeSpan> latencies = [];
        private readonly Task watching;
        private long peak;
        private int failures;

        public Monitor(ServerProcess server)
        {
            this.server = server;

            // Threads of their own, so that the strangers' work in this process cannot slow what is measured.
            watching = Task.WhenAll(
                Task.Factory.StartNew(WatchMemory, TaskCreationOptions.LongRunning),
                Task.Factory.StartNew(AskHealth, TaskCreationOptions.LongRunning));
        }

        public long Resident => server.Resident;

        public long Peak => Interlocked.Read(ref peak);

        public int TakeFailures() => Interlocked.Exchange(ref failures, 0);

        public IReadOnlyList<TimeSpan> TakeLatencies()
        {
            var taken = new List<TimeSpan>();
            while (latencies.TryDequeue(out var latency))
                taken.Add(latency);
            return taken;
        }

        public void Dispose()
        {
            stop.Cancel();
            watching.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            stop.Dispose();
        }

        private void WatchMemory()
        {
            while (!stop.IsCancellationRequested)
            {
                var resident = server.Resident;
                if (resident > Interlocked.Read(ref peak))
                    Interlocked.Exchange(ref peak, resident);
                stop.Token.WaitHandle.WaitOne(20);
            }
        }

        private void AskHealth()
        {
            // From another address of this machine, since the strangers' own holds all the connections it may.
            var from = Flood.From(IPAddress.Parse("127.0.0.2"));
            from.PooledConnectionLifetime = TimeSpan.Zero;
            using var http = new HttpClient(from)
            {
                BaseAddress = server.Address,
                Timeout = TimeSpan.FromSeconds(5),
            };

            // The first call compiles this client, which takes longer than the server does to answer; it is not timed.
            Ask(http);
            while (!stop.IsCancellationRequested)
            {
                var watch = Stopwatch.StartNew();
                if (!Ask(http))
                    Interlocked.Increment(ref failures);
                latencies.Enqueue(watch.Elapsed);
                stop.Token.WaitHandle.WaitOne(20);
            }
        }

        private static bool Ask(HttpClient http)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "health");
            request.Headers.Add("X-Forwarded-For", MonitorAddress);
            request.Headers.ConnectionClose = true;
            try
            {
                using var response = http.Send(request, CancellationToken.None);
                return response.StatusCode == HttpStatusCode.OK;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                return false;
            }
        }
    }
}
