/*
 * Checks how the client behaves when its server hangs, is down, or answers with something foreign.
 * The first two tests use real loopback sockets through ServicesAt; the others send calls over a
 * FaultyLine to an embedded backend made by InlinePlayerAsync. All share a fake clock, so time
 * limits pass when a test advances it.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Services;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Client;

public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;
    private readonly FakeTimeProvider clock = new();
    private IBackendTransport? embedded;

    public void Dispose()
    {
        // The backend goes first, as its database path comes from options built on this folder.
        embedded?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_server_that_hangs_costs_the_start_up_one_time_limit()
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        using var services = ServicesAt(mute.LocalEndpoint);

        var signIn = services.SignIn.SignInAnonymouslyAsync();
        // Waits until the client has connected, so the clock moves while the request is pending.
        using var caller = await mute.AcceptSocketAsync();
        Assert.True(services.Connection.IsBusy);
        clock.Advance(TimeSpan.FromSeconds(4));

        await Refused.As(BackendError.Unreachable, signIn);
        // The second call has failed already on return, without a time limit of its own.
        Assert.True(services.CloudStore.LoadAllAsync().IsFaulted);
        Assert.False(services.Connection.IsBusy);
    }

    [Fact]
    public async Task A_server_that_is_down_is_unreachable()
    {
        // Bound but not listening, the socket keeps its port taken while connections to it are
        // refused.
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var services = ServicesAt(new IPEndPoint(IPAddress.Loopback, ((IPEndPoint)deaf.LocalEndPoint!).Port));

        await Refused.As(BackendError.Unreachable, services.SignIn.SignInAnonymouslyAsync());
    }

    [Fact]
    public async Task A_strangers_page_is_not_taken_for_an_empty_cloud()
    {
        var player = await InlinePlayerAsync();
        player.Line.Suffer(Fault.ErrorPage);

        Assert.IsType<CloudStoreException>(await Refused.As(BackendError.Unreachable, player.LoadAsync("Blob")));
    }

    [Fact]
    public async Task A_function_that_meets_silence_is_resent_but_never_outlasts_the_time_limit()
    {
        var player = await InlinePlayerAsync();

        // One silence leaves time for a second attempt to be answered; three use up the limit.
        player.Line.Suffer(Fault.Silence);
        var answered = player.KillAsync(3);
        clock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal(3, await answered);

        player.Line.Suffer(Fault.Silence, Fault.Silence, Fault.Silence);
        var unanswered = player.KillAsync(2);
        clock.Advance(TimeSpan.FromSeconds(4));
        await Refused.As(BackendError.Unreachable, unanswered);
    }

    private GameServices ServicesAt(EndPoint server) =>
        new ServiceOptions(folder, clock) { Server = new($"http://{server}") }.CreateServices();

    private async Task<Device> InlinePlayerAsync()
    {
        // The line looks up the field when it is needed, because the transport is created two
        // steps later.
        var line = new FaultyLine(() => embedded!);
        var options = new ServiceOptions(folder, clock) { WrapTransport = _ => line };
        embedded = new EmbeddedTransport(options.DatabasePath, clock, inline: true, Assert.Fail);
        var player = new Device(options, options.CreateServices(), line);
        await player.SignIn.SignInAnonymouslyAsync();
        return player;
    }
}
