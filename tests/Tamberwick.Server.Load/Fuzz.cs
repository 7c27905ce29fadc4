using System.Text;
using Tamberwick.Backend.Rules;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server.Load;

/// <summary>
/// Calls that the game would never make: every operation with bodies that are bent, cut, swapped and stretched, with
/// good, made-up and missing tokens, from many addresses as a proxy would report them. None may end in a 5xx.
/// A call whose connection is cut before a reply is counted apart.
/// Loopback only, and bounded in count.
/// </summary>
internal static class Fuzz
{
    private const int MostRequests = 200_000;

    private static readonly string[] Operations =
    [
        "sign-in/device", "sign-in/provider", "sign-in/renew", "player/link", "player/name", "player/rename",
        "player/notifications", "cloud/save", "cloud/load", "cloud/load-all", "cloud/delete", "cloud/keys",
        "boards/add", "boards/page", "boards/own", "boards/versions", "functions/call", "analytics/record", "nowhere",
        "cloud/../sign-in/device",
    ];

    // Bodies of the right shape, for each of which a bent copy is made.
    private static readonly string[] Shapes =
    [
        """{"secret":"SECRET","device":"DEVICE"}""",
        """{"name":"NAME"}""",
        """{"values":{"GameDataBlob":"TEXT","k":"TEXT"},"revisions":{"GameDataBlob":NUMBER}}""",
        """{"keys":["GameDataBlob","TEXT"]}""",
        """{"key":"TEXT"}""",
        """{"board":"BOARD","score":NUMBER}""",
        """{"board":"BOARD","offset":NUMBER,"limit":NUMBER,"versionId":"TEXT"}""",
        """{"id":"GUID","name":"FUNCTION","arguments":{"delta":NUMBER,"count":NUMBER,"name":"TEXT"}}""",
        """{"name":"TEXT","parameters":{"wave":NUMBER,"x":"TEXT"}}""",
        "{}",
    ];

    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "7", "10000", "10001", "100000", "100001", "2147483647", "2147483648", "-2147483649",
        "9223372036854775808", "1e308", "-0", "0.5", "NaN", "null", "true", "\"5\"", "[]", "{}",
    ];

    private static readonly string[] Texts =
    [
        "", "a", "Ada", new('x', 300), new('x', 70_000), "\\u0000", "\\ud800", "e\\u0301\\u0301\\u0301\\u0301\\u0301",
        "\\u3164\\u200b", "weeklyTickets", "weeklyTicketLedger", "Endless_Score", "weekly_enemy_kills", "2027-W01",
        "IncrementWeeklyKill", "SpendWeeklyTickets", "HelloName", "\\\"", "%00", "../../etc",
    ];

    public static async Task<int> RunAsync(ServerProcess server, int requests)
    {
        if (server.Address.Host != "127.0.0.1" || requests > MostRequests)
            throw new ArgumentException($"The fuzzing keeps to loopback and {MostRequests} requests.");

        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 32 })
        {
            BaseAddress = new(server.Address, "v1/"),
            Timeout = TimeSpan.FromSeconds(30),
        };
        var random = new Random(25);
        var tokens = new List<string>();
        for (var player = 0; player < 20; player++)
        {
            var (_, welcome) = await SendAsync(http, "sign-in/device", $$"""{"secret":"{{Secrets.New()}}"}""", null, $"10.9.0.{player}");
            tokens.Add(Wire.Read<Welcome>(welcome).Access.Token);
        }

        var statuses = new Dictionary<int, int>();
        var failures = new List<string>();
        var cuts = new Dictionary<string, int>();
        var gate = new SemaphoreSlim(32);
        var calls = new List<Task>();
        for (var i = 0; i < requests; i++)
        {
            var operation = Operations[random.Next(Operations.Length)];
            var body = Bent(random, Shapes[random.Next(Shapes.Length)]);
            var token = random.Next(4) switch
            {
                0 => null,
                1 => random.GetHexString(random.Next(0, 60)),
                _ => tokens[random.Next(tokens.Count)],
            };
            var address = $"10.{random.Next(4)}.{random.Next(256)}.{random.Next(256)}";
            await gate.WaitAsync();
            calls.Add(Task.Run(async () =>
            {
                try
                {
                    var (status, reply) = await SendAsync(http, operation, body, token, address);
                    lock (statuses)
                    {
                        statuses[status] = statuses.GetValueOrDefault(status) + 1;
                        if (status >= 500 && failures.Count < 10)
                            failures.Add($"{status} {operation} {body[..Math.Min(body.Length, 200)]} -> {reply}");
                        if (status == 0)
                        {
                            var cut = $"{(body.Length > 16 * 1024 ? "over" : "within")} 16 KiB: {reply}";
                            cuts[cut] = cuts.GetValueOrDefault(cut) + 1;
                        }
                    }
                }
                finally
                {
                    gate.Release();
                }
            }));
        }

        await Task.WhenAll(calls);
        Console.WriteLine($"{requests} fuzzed requests; statuses "
            + string.Join(", ", statuses.OrderBy(status => status.Key).Select(status => $"{status.Key}: {status.Value}")));
        failures.ForEach(Console.WriteLine);

        // A refusal of a large body closes the connection unread, and its reply may be lost: those count as cut.
        foreach (var (cut, count) in cuts)
            Console.WriteLine($"cut, body {cut}: {count}");
        return statuses.Keys.Any(status => status >= 500) ? 1 : 0;
    }

    private static async Task<(int Status, string Body)> SendAsync(
        HttpClient http, string operation, string body, string? token, string address)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, operation);
        message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (token is not null)
            message.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        message.Headers.Add("X-Forwarded-For", address);
        try
        {
            using var response = await http.SendAsync(message);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return (0, error.Message);
        }
    }

    /// <summary>Fills a shape with odd values, and now and then breaks it.</summary>
    private static string Bent(Random random, string shape)
    {
        var text = new StringBuilder(shape)
            .Replace("SECRET", random.Next(3) == 0 ? Texts[random.Next(Texts.Length)] : Secrets.New())
            .Replace("DEVICE", random.GetHexString(random.Next(0, 300)))
            .Replace("GUID", random.Next(4) == 0 ? "not-a-guid" : Guid.NewGuid().ToString())
            .Replace("BOARD", random.Next(3) == 0 ? Texts[random.Next(Texts.Length)] : random.Next(2) == 0 ? Board.EndlessName : Board.WeeklyKillsName)
            .Replace("FUNCTION", Texts[random.Next(Texts.Length)])
            .ToString();
        while (text.Contains("NUMBER", StringComparison.Ordinal))
            text = ReplaceFirst(text, "NUMBER", Numbers[random.Next(Numbers.Length)]);
        while (text.Contains("TEXT", StringComparison.Ordinal))
            text = ReplaceFirst(text, "TEXT", Texts[random.Next(Texts.Length)]);

        return random.Next(6) switch
        {
            0 => text[..random.Next(text.Length + 1)],
            1 => new string('[', random.Next(1, 5000)),
            2 => text.Replace("\"", "", StringComparison.Ordinal),
            3 => Flip(random, text),
            _ => text,
        };
    }

    private static string Flip(Random random, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var flips = random.Next(1, 4); flips > 0 && bytes.Length > 0; flips--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return Encoding.Latin1.GetString(bytes);
    }

    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, at), with, text.AsSpan(at + what.Length));
    }
}
