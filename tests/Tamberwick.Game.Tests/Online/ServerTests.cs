using Microsoft.AspNetCore.Builder;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Server;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Tests.Online;

public sealed class ServerTests : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");
    private WebApplication server = null!;
    private Uri address = null!;

    public async Task InitializeAsync()
    {
        var database = Path.Combine(folder.FullName, "server.db");
        server = await BackendServer.BuildAsync(
            ["--urls", "http://127.0.0.1:0", "--database", database, "--Logging:LogLevel:Default", "Error"],
            TimeProvider.System);
        await server.StartAsync();
        address = new Uri(server.Urls.Single());
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void One_profile_reaches_one_record_from_two_machines()
    {
        Assert.Equal("900", Play("desk", "Marigold", earn: 900));
        Assert.Equal("950", Play("laptop", "Marigold", earn: 50));
        Assert.Equal("950", Play("desk", "Marigold"));
        Assert.Equal("0", Play("neighbour", "Pip"));
    }

    [Fact]
    public async Task With_the_server_down_the_game_plays_on_from_its_file()
    {
        Play("desk", "Marigold", earn: 900);
        await server.StopAsync();

        Assert.Equal("950", Play("desk", "Marigold", earn: 50));
        Assert.Equal("950", Play("desk", "Marigold"));
    }

    /// <summary>Starts the game on a machine, earns gems, saves, and tells what the top bar shows.</summary>
    private string Play(string machine, string profile, int earn = 0)
    {
        using var game = TestGame.AtHome(new DriverOptions
        {
            DataFolder = Path.Combine(folder.FullName, machine),
            Services = embedded =>
            {
                var options = embedded with { Server = address, WrapTransport = http => new Lockstep(http) };
                TappedLine.GiveProfile(options, profile);
                return options.CreateServices();
            },
        });
        Collectables.Instance.AddGems(earn);
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        return game.TextOf("TopBar/Gems");
    }

    /// <summary>Holds the frame until the reply is in: the stepped clock would outrun a real server.</summary>
    private sealed class Lockstep(IBackendTransport http) : IBackendTransport
    {
        public Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
        {
            var reply = Task.Run(() => http.SendAsync(request, cancel));
            Task.WaitAny(reply);
            return reply;
        }

        public void Dispose() => http.Dispose();
    }
}
