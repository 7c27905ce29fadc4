/*
 * Checks how a server bounds what one address takes: connections held open at once, and new
 * accounts made over time. ConnectionsByAddress is first tried alone, then through a running
 * server with raw sockets, because the tests must choose the address they connect from and keep
 * connections open. HealthyAsync opens such a socket and returns null when the server turns it
 * away; the tests keep the others in a list and close them in a finally block. The account test
 * uses HTTP instead, with the address given in a header.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberwick.Server;

namespace Tamberwick.Backend.Tests.Server;

/// <summary>What one address can take of a server that many share: connections, and accounts.</summary>
public sealed class FloodTests
{
    /// <summary>
    /// Two addresses of the loopback range, so that one machine can connect as two clients that the
    /// server counts apart.
    /// </summary>
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.1");
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void An_address_holds_its_share_of_connections_and_gets_each_back_as_one_closes()
    {
        var open = new ConnectionsByAddress(most: 2);
        // The elements run from left to right: the third open for a goes past its two, while b has
        // a share of its own.
        Assert.Equal([true, true, false, true], [open.TryOpen("a"), open.TryOpen("a"), open.TryOpen("a"), open.TryOpen("b")]);
        Assert.Equal(1, open.TakeRefused());
        // Reading the number of refusals also sets it back to zero.
        Assert.Equal(0, open.TakeRefused());

        open.Close("a");
        Assert.True(open.TryOpen("a"));
        open.Close("a");
        open.Close("a");
        // Two opens, one close, one open and two closes leave none. Had the refused open been
        // counted as held, one would remain and the full share would not come back below.
        Assert.Equal(0, open.HeldBy("a"));
        Assert.Equal([true, true, false], [open.TryOpen("a"), open.TryOpen("a"), open.TryOpen("a")]);
    }

    [Theory, EveryServer]
    public async Task Connections_past_an_addresss_share_are_closed_at_once_and_others_still_get_in(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting, 1, "--max-connections-per-address", "3");
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < 3; i++)
                held.Add(await HealthyAsync(backend.Address!, Attacker) ?? throw new InvalidOperationException());

            // The claim of a forwarded address changes nothing: the connection's own is counted.
            Assert.Null(await HealthyAsync(backend.Address!, Attacker, forwardedFor: "203.0.113.5"));
            // The first address is at its bound of three, and the second must not feel it.
            var other = await HealthyAsync(backend.Address!, Player);
            Assert.NotNull(other);
            held.Add(other);

            held[0].Dispose();
            held.RemoveAt(0);
            Socket? again = null;
            // The server may notice the closed socket a little later, so the test tries up to 20
            // times, 100 milliseconds apart, instead of expecting the place at once.
            for (var wait = 0; again is null && wait < 20; wait++)
            {
                again = await HealthyAsync(backend.Address!, Attacker);
                if (again is null)
                    await Task.Delay(100);
            }

            held.Add(again ?? throw new InvalidOperationException("The closed connection's share never came back."));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Theory, EveryServer]
    public async Task A_named_proxy_brings_more_connections_than_one_address_may_hold(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(
            hosting, 1, "--max-connections-per-address", "2", "--proxies", "127.0.0.1");
        var held = new List<Socket>();
        try
        {
            // Five connections pass the bound of two because they come from the address given as
            // the proxy. The other address is not named there, so its third connection is refused
            // below.
            for (var i = 0; i < 5; i++)
                held.Add(await HealthyAsync(backend.Address!, Attacker, $"203.0.113.{i}") ?? throw new InvalidOperationException());
            Assert.NotNull(await HealthyAsync(backend.Address!, Player));
            Assert.NotNull(await HealthyAsync(backend.Address!, Player));
            Assert.Null(await HealthyAsync(backend.Address!, Player));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Theory, EveryServer]
    public async Task An_address_makes_a_few_accounts_a_minute_and_its_players_still_sign_in(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting, 1, "--new-accounts-per-minute", "2");
        using var http = new HttpClient { BaseAddress = backend.Address };
        var secrets = Enumerable.Range(0, 6).Select(_ => Guid.NewGuid().ToString("N")).ToArray();

        // With 2 accounts a minute, four can be made in a burst before the fifth is refused.
        var firsts = new List<HttpStatusCode>();
        foreach (var secret in secrets.Take(5))
            firsts.Add(await SignInAsync(secret, "203.0.113.1"));
        Assert.Equal(
            [HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests],
            firsts);

        // Those it made sign in again, and a second address is not held to the first's bound.
        Assert.Equal(HttpStatusCode.OK, await SignInAsync(secrets[0], "203.0.113.1"));
        Assert.Equal(HttpStatusCode.OK, await SignInAsync(secrets[4], "203.0.113.2"));
        // The sign-in to an existing account did not need a place, and none has come back yet, so
        // a new secret is still refused.
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignInAsync(secrets[5], "203.0.113.1"));

        // Half a minute at 2 a minute gives back one account, so one new secret gets in and the
        // next does not.
        backend.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(HttpStatusCode.OK, await SignInAsync(secrets[5], "203.0.113.1"));
        Assert.Equal(
            HttpStatusCode.TooManyRequests, await SignInAsync(Guid.NewGuid().ToString("N"), "203.0.113.1"));
        // Secrets 0 to 5 each made one player in the end; the refused tries and the repeated
        // sign-in added none.
        Assert.Equal(6, await backend.QueryAsync(sql => sql.FirstAsync<int>("SELECT COUNT(*) FROM players")));

        // The 32 digits of the secret are sent twice over, as 64, and the same secret always
        // reaches the same account.
        async Task<HttpStatusCode> SignInAsync(string secret, string forwardedFor)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/sign-in/device");
            request.Content = new StringContent($$"""{"secret":"{{secret}}{{secret}}"}""");
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            return (await http.SendAsync(request)).StatusCode;
        }
    }

    /// <summary>A connection from this address that has answered a health check and stays open, or none.</summary>
    private static async Task<Socket?> HealthyAsync(Uri server, IPAddress from, string? forwardedFor = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding before connecting fixes the address that the server sees; port 0 lets the system
        // pick a free one.
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server.Host, server.Port);
        var forwarded = forwardedFor is null ? "" : $"X-Forwarded-For: {forwardedFor}\r\n";
        // Bounds the wait for the reply. Running out of time is not caught below, so a silent
        // server fails the test instead of passing for a refusal.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var buffer = new byte[512];
        // A refused connection can show up as a SocketException or as a read of zero bytes,
        // depending on when the server closes it; both end in null.
        try
        {
            await socket.SendAsync(
                Encoding.ASCII.GetBytes($"GET /health HTTP/1.1\r\nHost: x\r\n{forwarded}\r\n"), SocketFlags.None);
            var length = 0;
            // Twelve bytes reach to the end of the status code: "HTTP/1.1 " is nine and the code
            // three. One read may bring fewer, so the loop goes on until they are there.
            while (length < 12)
            {
                var read = await socket.ReceiveAsync(buffer.AsMemory(length), limit.Token);
                if (read == 0)
                    break;
                length += read;
            }

            // The socket goes to the caller still open, who must dispose of it; until then it
            // takes up one place in the address's share.
            if (length >= 12 && Encoding.ASCII.GetString(buffer, 9, 3) == "200")
                return socket;
        }
        catch (SocketException)
        {
        }

        socket.Dispose();
        return null;
    }
}
