using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberwick.Server;

namespace Tamberwick.Backend.Tests.Server;

/// <summary>What a hostile client can do to the server's connections, sent by hand as no HTTP client would.</summary>
public sealed class TransportTests
{
    private static readonly string MadeUp = new('m', 43);

    [Theory, EveryServer]
    public async Task Callers_are_answered_on_their_headers_and_no_body_is_waited_for(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await SignedInAsync(backend);
        (string Operation, string? Token, int Length, string Status)[] cases =
        [
            ("cloud/save", MadeUp, 256 * 1024, "401"),
            ("cloud/save", null, 256 * 1024, "401"),
            ("cloud/drop", player.AccessToken, 256 * 1024, "404"),
            ("cloud/save", player.AccessToken, 256 * 1024 + 1, "413"),
            ("sign-in/device", null, 4097, "413"),
        ];

        foreach (var (operation, token, length, status) in cases)
        {
            using var caller = await Caller.ConnectAsync(backend.Address!);
            var authorization = token is null ? "" : $"Authorization: Bearer {token}\r\n";
            await caller.SendAsync($"POST /v1/{operation} HTTP/1.1\r\nHost: x\r\n{authorization}"
                + $"Content-Length: {length}\r\n\r\n{{\"values\":");
            Assert.Equal((operation, status), (operation, await caller.StatusAsync()));
        }

        Assert.Empty(await player.Cloud.LoadAllAsync());
    }

    [Theory, EveryServer]
    public async Task An_address_that_brings_many_unknown_tokens_is_kept_out_for_a_moment(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await SignedInAsync(backend);
        using var http = new HttpClient { BaseAddress = backend.Address };
        for (var i = 0; i < 60; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, await ListKeysAsync(http, MadeUp, "203.0.113.7"));

        Assert.Equal(HttpStatusCode.TooManyRequests, await ListKeysAsync(http, MadeUp, "203.0.113.7"));
        Assert.Equal(HttpStatusCode.OK, await ListKeysAsync(http, player.AccessToken!, "203.0.113.8"));
        backend.Clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(HttpStatusCode.OK, await ListKeysAsync(http, player.AccessToken!, "203.0.113.7"));
        Assert.Equal(HttpStatusCode.OK, await ListKeysAsync(http, player.AccessToken!, "203.0.113.7"));
    }

    [Theory, EveryServer]
    public async Task A_new_server_has_met_its_refusals_already_at_no_callers_cost(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        using var http = new HttpClient { BaseAddress = backend.Address };

        // Its own strangers came from no address, and used up nobody's allowance.
        foreach (var anyone in new[] { "198.18.0.1", "203.0.113.1" })
            Assert.Equal(HttpStatusCode.Unauthorized, await ListKeysAsync(http, MadeUp, anyone));
        for (var i = 0; i < 60; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, await ListKeysAsync(http, MadeUp, forwardedFor: null));
        Assert.Equal(HttpStatusCode.TooManyRequests, await ListKeysAsync(http, MadeUp, forwardedFor: null));
    }

    [Theory, EveryServer]
    public async Task Connections_headers_bodies_and_sizes_are_capped_by_the_settings(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(
            hosting, 1, "--max-connections", "3", "--header-timeout", "1", "--body-timeout", "1", "--max-body", "2048");
        var player = await SignedInAsync(backend);
        var save = $"POST /v1/cloud/save HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {player.AccessToken}\r\n";

        using (var large = await Caller.ConnectAsync(backend.Address!))
        {
            await large.SendAsync($"{save}Content-Length: 2049\r\n\r\n");
            Assert.Equal("413", await large.StatusAsync());
        }

        using (var chunked = await Caller.ConnectAsync(backend.Address!))
        {
            var chunk = $"{{\"values\":{{\"a\":\"{new string('x', 3000)}\"}}}}";
            await chunked.SendAsync(
                $"{save}Transfer-Encoding: chunked\r\n\r\n{chunk.Length:x}\r\n{chunk}\r\n0\r\n\r\n");
            Assert.Equal("413", await chunked.StatusAsync());
        }

        using (var slowBody = await Caller.ConnectAsync(backend.Address!))
        {
            await slowBody.SendAsync($"{save}Content-Length: 100\r\n\r\n{{\"values\":");
            var watch = Stopwatch.StartNew();
            Assert.Equal("408", await slowBody.StatusAsync());
            Assert.InRange(watch.Elapsed.TotalSeconds, 0.5, 5);
        }

        using (var slowHeaders = await Caller.ConnectAsync(backend.Address!))
        {
            await slowHeaders.SendAsync("POST /v1/cloud/keys HTTP/1.1\r\nHost: x\r\n");
            Assert.Contains(await slowHeaders.StatusAsync(), new[] { "408", "closed" });
        }

        // The game's own connection may be open too, so at most three more are served, and then one when one goes.
        var open = new List<Caller>();
        while (open.Count < 4 && await HealthyAsync(backend.Address!) is { } served)
            open.Add(served);
        Assert.InRange(open.Count, 2, 3);
        open[0].Dispose();
        var again = await HealthyAsync(backend.Address!);
        for (var wait = 0; again is null && wait < 20; wait++)
        {
            await Task.Delay(100);
            again = await HealthyAsync(backend.Address!);
        }

        Assert.NotNull(again);
        again.Dispose();
        open.ForEach(caller => caller.Dispose());
    }

    [Theory]
    [InlineData("--max-connections", "0")]
    [InlineData("--header-timeout", "soon")]
    [InlineData("--body-timeout", "0")]
    [InlineData("--max-body", "300000")]
    [InlineData("--max-connections-per-address", "0")]
    [InlineData("--new-accounts-per-minute", "-2")]
    public async Task A_limit_out_of_its_range_stops_the_server_from_starting(string setting, string value)
    {
        var error = await Assert.ThrowsAsync<ArgumentException>(() =>
            BackendServer.BuildAsync([setting, value], TimeProvider.System));
        Assert.Contains(setting, error.Message);
    }

    private static async Task<HttpStatusCode> ListKeysAsync(HttpClient http, string token, string? forwardedFor)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/cloud/keys");
        request.Content = new StringContent("{}");
        request.Headers.Authorization = new("Bearer", token);
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        return (await http.SendAsync(request)).StatusCode;
    }

    /// <summary>A player who has made a call, so that their token is to be had.</summary>
    private static async Task<Device> SignedInAsync(TestBackend backend)
    {
        var player = await backend.NewPlayerAsync();
        Assert.Null(await player.LoadAsync("GameDataBlob"));
        return player;
    }

    /// <summary>A connection that has answered a health check and stays open, or none if the server hung up.</summary>
    private static async Task<Caller?> HealthyAsync(Uri server)
    {
        var caller = await Caller.ConnectAsync(server);
        await caller.SendAsync("GET /health HTTP/1.1\r\nHost: x\r\n\r\n");
        var status = await caller.StatusAsync();
        if (status == "200")
            return caller;

        caller.Dispose();
        Assert.Contains(status, new[] { "closed", "reset" });
        return null;
    }

    /// <summary>One connection, written to by hand.</summary>
    private sealed class Caller(Socket socket) : IDisposable
    {
        public static async Task<Caller> ConnectAsync(Uri server)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(server.Host, server.Port);
            return new(socket);
        }

        public Task SendAsync(string text) => socket.SendAsync(Encoding.ASCII.GetBytes(text), SocketFlags.None);

        /// <summary>The status of the reply that comes within five seconds, or what became of the connection.</summary>
        public async Task<string> StatusAsync()
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            var buffer = new byte[4096];
            var length = 0;
            try
            {
                while (length < 12 || Array.IndexOf(buffer, (byte)'\n', 0, length) < 0)
                {
                    var read = await socket.ReceiveAsync(buffer.AsMemory(length), limit.Token);
                    if (read == 0)
                        return length == 0 ? "closed" : "cut";
                    length += read;
                }
            }
            catch (SocketException)
            {
                return "reset";
            }
            catch (OperationCanceledException)
            {
                return "no reply";
            }

            return Encoding.ASCII.GetString(buffer, 9, 3);
        }

        public void Dispose() => socket.Dispose();
    }
}
