/*
 * Checks the HTTP server's own rules, before any game logic: what needs no token, which bodies are
 * refused, and how many requests an address or a player may make. The tests use a plain HttpClient
 * where the status code or the headers matter, and devices where a signed-in player does. The
 * limits are spent by looping exactly up to the bound, so a changed limit needs a changed loop.
 */
using System.Net;

namespace Tamberwick.Backend.Tests.Server;

public sealed class BackendServerTests
{
    [Fact]
    public async Task Health_needs_no_token_and_bytes_that_are_not_text_are_refused()
    {
        await using var backend = await TestBackend.StartAsync(Hosting.Http);
        using var http = new HttpClient { BaseAddress = backend.Address };

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("health")).StatusCode);
        // In UTF-8, 0xC3 must be followed by a continuation byte, which 0x28 is not.
        var garbage = await http.PostAsync("v1/sign-in/device", new ByteArrayContent([0xC3, 0x28]));
        Assert.Equal(HttpStatusCode.BadRequest, garbage.StatusCode);
    }

    [Fact]
    public async Task Health_is_no_way_around_the_limit_on_an_address()
    {
        await using var backend = await TestBackend.StartAsync(Hosting.Http);
        using var http = new HttpClient { BaseAddress = backend.Address };
        // GetStringAsync throws on a failing status, so all 1,000 must pass before the next is
        // refused.
        for (var i = 0; i < 1000; i++)
            await http.GetStringAsync("health");

        Assert.Equal(HttpStatusCode.TooManyRequests, (await http.GetAsync("health")).StatusCode);
    }

    [Fact]
    public async Task A_player_who_floods_is_slowed_for_a_moment_and_nobody_else_is()
    {
        await using var backend = await TestBackend.StartAsync(Hosting.Http);
        var (flooder, other) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        for (var i = 0; i < 200; i++)
            await flooder.SaveAsync("count", i);

        await Refused.As(BackendError.RateLimited, flooder.SaveAsync("count", "over"));
        await other.SaveAsync("count", 1);
        // A tenth of a second gives back one call. The load uses it, and the next is refused, so
        // loads and saves share one allowance; "199" shows that "over" was not stored.
        backend.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal("199", await flooder.LoadAsync("count"));
        await Refused.As(BackendError.RateLimited, flooder.LoadAsync("count"));
    }

    [Fact]
    public async Task Sign_ins_are_limited_by_the_address_that_the_proxy_saw()
    {
        await using var backend = await TestBackend.StartAsync(Hosting.Http);
        using var http = new HttpClient { BaseAddress = backend.Address };
        for (var i = 1; i <= 60; i++)
            Assert.Equal(HttpStatusCode.OK, await SignInAsync($"2001:db8::{i}"));

        // The sixty addresses share a prefix and count as one. The header's last entry is judged,
        // not its first, which still has its allowance in the next call.
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignInAsync("203.0.113.9, 2001:db8::ffff"));
        Assert.Equal(HttpStatusCode.OK, await SignInAsync("203.0.113.9"));

        // Sends a new secret each time, so the address is all that the calls have in common.
        async Task<HttpStatusCode> SignInAsync(string forwardedFor)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/sign-in/device");
            request.Content = new StringContent($$"""{"secret":"{{Guid.NewGuid()}}"}""");
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            return (await http.SendAsync(request)).StatusCode;
        }
    }
}
