using Microsoft.AspNetCore.Builder;
using Tamberwick.Game.Persistence;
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
        await StartServerAsync("http://127.0.0.1:0");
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

    [Fact]
    public async Task Progress_made_while_the_server_was_away_reaches_it_when_it_is_back()
    {
        using (var game = Start("desk", "Marigold", record => (record.gems, record.rubies) = (1000, 1)))
        {
            await server.StopAsync();
            game.OpenStore("Gems");
            game.Tap("Shelf/RubiesS");
            game.Tap("GemPanel/Buy");
            Assert.Equal((600, 501), (game.Saved.gems, game.Saved.rubies));
        }

        await server.DisposeAsync();
        await StartServerAsync(address.AbsoluteUri);
        using var again = Start("desk", "Marigold");
        Assert.Equal((600, 501), (again.Saved.gems, again.Saved.rubies));

        using var laptop = Start("laptop", "Marigold");
        Assert.Equal(("600", "501"), (laptop.TextOf("TopBar/Gems"), laptop.TextOf("TopBar/Rubies")));
    }

    [Fact]
    public void A_machine_that_missed_another_s_save_leaves_the_cloud_to_it()
    {
        using var a = Start("desk", "Marigold");
        Earn(a, gems: 100);
        using var b = Start("laptop", "Marigold");
        Assert.Equal("100", b.TextOf("TopBar/Gems"));

        Earn(a, gems: 300);
        Earn(b, rubies: 50);

        Assert.Contains(b.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("not written"));
        Assert.Equal((100, 50), (b.Saved.gems, b.Saved.rubies));
        using var c = Start("neighbour's desk", "Marigold");
        Assert.Equal(("400", "0"), (c.TextOf("TopBar/Gems"), c.TextOf("TopBar/Rubies")));
    }

    private static void Earn(GameDriver game, int gems = 0, int rubies = 0)
    {
        game.App.Run(() =>
        {
            Collectables.Instance.AddGems(gems);
            Collectables.Instance.AddRubies(rubies);
        });
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        game.Tap("Settings/Close");
        game.RunUntil(() => game.App.PendingWork == 0);
    }

    private async Task StartServerAsync(string urls)
    {
        var database = Path.Combine(folder.FullName, "server.db");
        server = await BackendServer.BuildAsync(
            ["--urls", urls, "--database", database, "--Logging:LogLevel:Default", "Error"], TimeProvider.System);
        await server.StartAsync();
    }

    /// <summary>Starts the game on a machine, earns gems, saves, and tells what the top bar shows.</summary>
    private string Play(string machine, string profile, int earn = 0)
    {
        using var game = Start(machine, profile);
        Collectables.Instance.AddGems(earn);
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        return game.TextOf("TopBar/Gems");
    }

    private GameDriver Start(string machine, string profile, Action<SaveGameData>? record = null) =>
        TestGame.AtHome(new DriverOptions
        {
            DataFolder = Path.Combine(folder.FullName, machine),
            Services = embedded =>
            {
                var options = embedded with { Server = address, WrapTransport = http => new Lockstep(http) };
                TappedLine.GiveProfile(options, profile);
                return options.CreateServices();
            },
            Record = record,
        });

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
