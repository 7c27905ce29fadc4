using Microsoft.AspNetCore.Builder;
using Tamberwick.Game.Persistence;
using Tamberwick.Server;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Tools.Saves;

/// <summary>Plays one player's progress through a server that goes away and comes back, and on two machines.</summary>
public sealed class CloudTrial : IDisposable
{
    private const string Profile = "Marigold";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");
    private WebApplication? server;
    private Uri? address;

    /// <summary>How many of the kills during offline saves left a half-made file behind.</summary>
    public int KilledMidWrite { get; private set; }

    /// <summary>A purchase while the server is away, and a run started while it is, reach it when it is back.</summary>
    public void ServerAway()
    {
        StartServer();
        using (var desk = Play("desk", record => (record.gems, record.rubies) = (1000, 1)))
        {
            StopServer();
            desk.OpenStore("Gems");
            desk.Tap("Shelf/RubiesS");
            desk.Tap("GemPanel/Buy");
            Expect(desk, "The desk's file, with the server away,", (600, 501));
        }

        using (var desk = Play("desk"))
        {
            Expect(desk, "The desk, started with the server away,", (600, 501));
            desk.EarnAndSave(gems: 50);
        }

        StartServer();
        using (var desk = Play("desk"))
            Expect(desk, "The desk, with the server back,", (650, 501));
        using var laptop = Play("laptop");
        Expect(laptop, "The cloud", (650, 501));
    }

    /// <summary>A machine that missed another's save may not overwrite it: its save is refused and logged.</summary>
    public void TwoMachines()
    {
        StartServer();
        using var a = Play("desk");
        a.EarnAndSave(gems: 100);
        using var b = Play("laptop");
        Expect(b, "The laptop", (100, 0));

        a.EarnAndSave(gems: 300);
        b.EarnAndSave(rubies: 50);
        GameFault.Unless(
            b.Logged.Any(entry => entry is { Level: LogLevel.Warning } && entry.Message.Contains("not written")),
            "The laptop's save was not refused.");
        Expect(b, "The laptop's file", (100, 50));
        using var c = Play("tablet");
        Expect(c, "The cloud", (400, 0));
    }

    /// <summary>
    /// The server goes while the game saves, again and again, and the game is killed in the middle of a save. Each
    /// time the server is back for the next start, which must keep every save that the game saw through, and may keep
    /// the one under way: each buys rubies with a gem, so that the progress order alone would take the cloud's record.
    /// </summary>
    public void KillsOffline(int kills)
    {
        StartServer();
        using (var desk = Play("desk", record => (record.gems, record.rubies) = (1000, 0)))
            ExpectEverywhere(desk, "The desk, online,", (1000, 0));

        var machine = Path.Combine(folder.FullName, "desk");
        for (var kill = 1; kill <= kills; kill++)
        {
            StopServer();
            var began = DateTime.UtcNow;
            var rubies = KillTrial.KillVictim(machine, "--server", address!.AbsoluteUri);
            if (Directory.GetFiles(machine, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) > began))
                KilledMidWrite++;
            StartServer();
            using var desk = Play("desk");
            var held = desk.Saved.rubies;
            GameFault.Unless(
                held - rubies is 0 or Progress.RubiesForAGem,
                $"After kill {kill} the desk held {held} rubies, when {rubies} had been saved.");
            ExpectEverywhere(desk, $"After kill {kill} the desk", (1000 - held / Progress.RubiesForAGem, held));
        }
    }

    /// <summary>Progress made on a server outlives a start on the backend inside the game, and the way back.</summary>
    public void OtherBackendAndBack()
    {
        using (var desk = Play("desk", record => (record.gems, record.rubies) = (1000, 1), server: false))
            ExpectEverywhere(desk, "The desk, on its own,", (1000, 1));

        StartServer();
        using (var desk = Play("desk"))
        {
            desk.EarnAndSave(rubies: 2000);
            desk.OpenStore("Gems");
            desk.Tap("Shelf/RubiesS");
            desk.Tap("GemPanel/Buy");
            Expect(desk, "The desk, on the server,", (600, 2501));
        }

        using (var desk = Play("desk", server: false))
            ExpectEverywhere(desk, "The desk, back on its own,", (600, 2501));
        using (var desk = Play("desk"))
            ExpectEverywhere(desk, "The desk, back on the server,", (600, 2501));
    }

    /// <summary>Starts the game on a machine of the player, online with a server, whether or not it is there.</summary>
    public static GameDriver Resume(string machine, Uri? server, Action<SaveGameData>? record = null)
    {
        var game = new GameDriver(new DriverOptions
        {
            DataFolder = machine,
            Record = record,
            Services = embedded =>
            {
                var options = embedded with
                {
                    Server = server,
                    WrapTransport = server is null ? embedded.WrapTransport : http => new Lockstep(http),
                    Warn = _ => { },
                };
                var profile = options.Credentials.ProfilePath;
                if (!File.Exists(profile))
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
                    var key = Profile.PadRight(32, '#');
                    File.WriteAllText(profile, Wire.Write(new { displayName = Profile, key }));
                }

                return options.CreateServices();
            },
        });
        game.RunUntil(() => game.Shows("HomeScreens"));
        return game;
    }

    public void Dispose()
    {
        StopServer();
        folder.Delete(recursive: true);
    }

    private static void Expect(GameDriver game, string holder, (int Gems, int Rubies) expected)
    {
        // The store has a bar of its own.
        var saved = (game.Saved.gems, game.Saved.rubies);
        var shown = game.Shows("TopBar/Rubies")
            ? (int.Parse(game.TextOf("TopBar/Gems")), int.Parse(game.TextOf("TopBar/Rubies")))
            : saved;
        GameFault.Unless(
            saved == expected && shown == expected,
            $"{holder} held {saved} gems and rubies and showed {shown}, not {expected}.");
    }

    /// <summary>What the file, the backup and the cloud of the backend in use hold, and what the game shows.</summary>
    private static void ExpectEverywhere(GameDriver game, string holder, (int Gems, int Rubies) expected)
    {
        Expect(game, holder, expected);
        var backup = SaveGameData.FromText(File.ReadAllText(Path.Combine(game.DataFolder, "save.json.bak")));
        var cloud = SaveGameData.FromText(
            game.Finish(() => new CloudSaveClient().Load<string>(CloudDataHandler.SAVE_GAME_DATA_KEY)) ?? "");
        foreach (var (copy, record) in new[] { ("backup", backup), ("cloud", cloud) })
        {
            GameFault.Unless(
                (record?.gems, record?.rubies) == expected,
                $"{holder} held {(record?.gems, record?.rubies)} gems and rubies in its {copy}, not {expected}.");
        }
    }

    /// <summary>Starts the game on a machine of the player, with the trial's server unless told otherwise.</summary>
    private GameDriver Play(string machine, Action<SaveGameData>? record = null, bool server = true) =>
        Resume(Path.Combine(folder.FullName, machine), server ? address : null, record);

    /// <summary>Starts the server, on the address that it had before, if it has had one.</summary>
    private void StartServer()
    {
        StopServer();
        var database = Path.Combine(folder.FullName, "server.db");
        string[] args =
        [
            "--urls", address?.AbsoluteUri ?? "http://127.0.0.1:0", "--database", database,
            "--Logging:LogLevel:Default", "None",
        ];
        server = BackendServer.BuildAsync(args, TimeProvider.System).GetAwaiter().GetResult();
        server.StartAsync().GetAwaiter().GetResult();
        address ??= new Uri(server.Urls.Single());
    }

    private void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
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
