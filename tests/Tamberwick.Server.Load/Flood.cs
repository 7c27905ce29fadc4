using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberwick.Backend.Rules;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server.Load;

/// <summary>
/// One address holds many connections, idle, trickling headers or trickling bodies, while a player at another address
/// signs in and saves; or one address makes accounts as fast as it may and fills each. Loopback only, and bounded in
/// connections and time.
/// </summary>
internal static class Flood
{
    private const int MostConnections = 5000;

    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.1");
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");

    /// <summary>Holds so many connections open, each opened again a moment after the server closes it.</summary>
    public static async Task<int> HoldAsync(ServerProcess server, int connections, string way, int tries)
    {
        if (server.Address.Host != "127.0.0.1" || connections > MostConnections || tries > 1000)
            throw new ArgumentException($"The flood keeps to loopback, {MostConnections} connections and 1000 tries.");
        if (way is not ("idle" or "headers" or "body"))
            throw new ArgumentException("--way is idle, headers or body.");

        using var stop = new CancellationTokenSource();
        var opened = 0L;
        var holders = Enumerable.Range(0, connections)
            .Select(_ => Task.Run(() => HoldOneAsync(server.Address, way, () => Interlocked.Increment(ref opened), stop.Token)))
            .ToArray();
        await Task.Delay(TimeSpan.FromSeconds(15));
        var (logBefore, residentBefore) = (server.LogBytes, server.Resident);
        Console.WriteLine($"{connections} connections from {Attacker}, {way}; {Interlocked.Read(ref opened)} opened so far");

        var watch = Stopwatch.StartNew();
        var (through, failures) = (0, new Dictionary<string, int>());
        var secret = Secrets.New();
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var outcome = await SignInAndSaveAsync(server.Address, secret, attempt);
            if (outcome is null)
                through++;
            else
                failures[outcome] = failures.GetValueOrDefault(outcome) + 1;
            await Task.Delay(TimeSpan.FromMilliseconds(400));
        }

        var elapsed = watch.Elapsed;
        var logGrew = server.LogBytes - logBefore;
        await stop.CancelAsync();
        await Task.WhenAll(holders);
        Console.WriteLine($"the player at {Player} got through {through} times in {tries}, over {elapsed.TotalSeconds:F0} s; "
            + string.Join(", ", failures.Select(failure => $"{failure.Key}: {failure.Value}")));
        Console.WriteLine($"the attacker opened {Interlocked.Read(ref opened)} connections in all; the log grew by "
            + $"{logGrew:N0} bytes in {elapsed.TotalSeconds:F0} s; resident {residentBefore >> 20} MB, now {server.Resident >> 20} MB");
        return through >= tries * 95 / 100 && logGrew < 1024 * 1024 * elapsed.TotalSeconds / 20 ? 0 : 1;
    }

    /// <summary>Makes accounts from one address as fast as the server lets it, each with a full cloud store.</summary>
    public static async Task<int> AccountsAsync(ServerProcess server, Database? database, string? file, int seconds)
    {
        if (server.Address.Host != "127.0.0.1" || seconds > 600)
            throw new ArgumentException("The flood keeps to loopback and ten minutes.");

        var sizeBefore = await SizeAsync(database, file);
        using var http = new HttpClient { BaseAddress = new(server.Address, "v1/"), Timeout = TimeSpan.FromSeconds(30) };
        var value = new Random(1).GetHexString((256 * 1024) - 64);
        var (made, refused) = (0, 0);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            var (status, body) = await PostAsync(http, Operations.SignInDevice.Name, new Credential(Secrets.New()), null);
            if (status == HttpStatusCode.OK)
            {
                made++;
                var token = Wire.Read<Welcome>(body).Access.Token;
                // A body holds at most 256 KiB, so the store is filled in two.
                foreach (var key in new[] { "a", "b" })
                {
                    var (saved, _) = await PostAsync(http, Operations.Save.Name, new CloudValues(new() { [key] = value }), token);
                    if (saved != HttpStatusCode.OK)
                        Console.WriteLine($"a save was answered {(int)saved}");
                }
            }
            else
            {
                refused++;
                await Task.Delay(TimeSpan.FromMilliseconds(500));
            }
        }

        var grew = await SizeAsync(database, file) - sizeBefore;
        Console.WriteLine($"in {seconds} s one address made {made} accounts, was refused {refused} times, and the database "
            + $"grew by {grew / (1024.0 * 1024):F1} MB");
        return grew < 6 * 1024 * 1024 * seconds / 60.0 ? 0 : 1;
    }

    private static async Task<long> SizeAsync(Database? database, string? file)
    {
        if (file is not null)
            return new FileInfo(file).Length + (File.Exists($"{file}-wal") ? new FileInfo($"{file}-wal").Length : 0);
        return await database!.RunAsync(sql => sql.FirstAsync<long>(
            """
            SELECT COALESCE(SUM(pg_total_relation_size(c.oid)), 0)::bigint FROM pg_class c
            JOIN pg_namespace n ON n.oid = c.relnamespace WHERE n.nspname = current_schema() AND c.relkind = 'r'
            """));
    }

    private static async Task<(HttpStatusCode, string)> PostAsync<T>(HttpClient http, string operation, T request, string? token)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, operation);
        message.Content = new StringContent(Wire.Write(request));
        if (token is not null)
            message.Headers.Authorization = new("Bearer", token);
        using var response = await http.SendAsync(message);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Signs in as the game does and saves a record, on a new connection; gives what went wrong, if anything.</summary>
    private static async Task<string?> SignInAndSaveAsync(Uri server, string secret, int attempt)
    {
        using var http = new HttpClient(From(Player))
        {
            BaseAddress = new(server, "v1/"),
            Timeout = TimeSpan.FromSeconds(4),
        };

        try
        {
            var (status, body) = await PostAsync(http, Operations.SignInDevice.Name, new Credential(secret), null);
            if (status != HttpStatusCode.OK)
                return $"sign-in {(int)status}";
            var token = Wire.Read<Welcome>(body).Access.Token;
            var record = new CloudValues(new() { ["GameDataBlob"] = $"{Population.Record}{attempt}" });
            (status, _) = await PostAsync(http, Operations.Save.Name, record, token);
            return status == HttpStatusCode.OK ? null : $"save {(int)status}";
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return error is TaskCanceledException ? "no reply in 4 s" : error.InnerException?.Message ?? error.Message;
        }
    }

    /// <summary>Connections that come from the given address of this machine.</summary>
    public static SocketsHttpHandler From(IPAddress address) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    /// <summary>Keeps one connection open the given way until told to stop, opening it again whenever it is closed.</summary>
    private static async Task HoldOneAsync(Uri server, string way, Action opened, CancellationToken stop)
    {
        var buffer = new byte[4096];
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(Attacker, 0));
                await socket.ConnectAsync(server.Host, server.Port, stop);
                opened();
                var reading = socket.ReceiveAsync(buffer, stop).AsTask();
                await HoldAsync(socket, way, reading, buffer, stop);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or IOException)
            {
            }

            // A moment before it comes again, as a client that is hung up on would wait.
            await Task.Delay(TimeSpan.FromSeconds(1), stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private static async Task HoldAsync(Socket socket, string way, Task<int> reading, byte[] buffer, CancellationToken stop)
    {
        var (start, trickle) = way switch
        {
            "idle" => ("GET /health HTTP/1.1\r\nHost: x\r\n\r\n", ""),
            "headers" => ("POST /v1/cloud/keys HTTP/1.1\r\nHost: x\r\n", "X-Slow: " + new string('a', 4000)),
            _ => ($"POST /v1/sign-in/device HTTP/1.1\r\nHost: x\r\nContent-Length: 4000\r\n\r\n", new string('a', 4000)),
        };
        await socket.SendAsync(Encoding.ASCII.GetBytes(start), SocketFlags.None, stop);
        var sent = 0;
        var nextHealth = TimeSpan.FromSeconds(25);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var tick = Task.Delay(TimeSpan.FromSeconds(1), stop);
            if (await Task.WhenAny(reading, tick) == reading)
            {
                if (await reading == 0)
                    return;
                reading = socket.ReceiveAsync(buffer, stop).AsTask();
                continue;
            }

            await tick;
            if (way == "idle" && watch.Elapsed >= nextHealth)
            {
                nextHealth += TimeSpan.FromSeconds(25);
                await socket.SendAsync(Encoding.ASCII.GetBytes(start), SocketFlags.None, stop);
            }
            else if (way != "idle" && sent < trickle.Length)
            {
                await socket.SendAsync(Encoding.ASCII.GetBytes(trickle[sent..(sent + 1)]), SocketFlags.None, stop);
                sent++;
            }
        }
    }
}
