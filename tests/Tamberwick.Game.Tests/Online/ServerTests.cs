/*
 * Plays the game against a real server on the loopback address, with its database and the
 * machines' data folders in one temporary folder. Start and Play launch the game as a named
 * machine and profile: the machine picks the local files, the profile the cloud record. Most tests
 * let several machines, or one machine before and after an outage, save in turn, then compare
 * file, cloud and screen. InitializeAsync and DisposeAsync give each test a fresh server and
 * folder. Requests pass through Lockstep, which keeps the game's stepped clock in time with the
 * real server.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Persistence;
using Tamberwick.Server;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Tests.Online;

public sealed class ServerTests : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");
    private WebApplication server = null!;
    /// <summary>
    /// Kept apart from the server, since a restarted one must listen at the same address that the
    /// games were given.
    /// </summary>
    private Uri address = null!;

    // Whether a cloud save's answer is lost once the server has stored it.
    private bool loseSaveAnswers;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system choose a free port. The real one can be read from Urls only once
        // the server has started.
        await StartServerAsync("http://127.0.0.1:0");
        address = new Uri(server.Urls.Single());
    }

    public async Task DisposeAsync()
    {
        // The server goes first, as its database lies in the folder.
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void One_profile_reaches_one_record_from_two_machines()
    {
        // The laptop starts from the cloud's 900 and adds 50; the desk then takes up 950 although
        // its own file says 900. Another profile sees nothing of it.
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

        // Both starts find no server: the first adds 50 to the file's 900, the second shows that
        // the sum was kept.
        Assert.Equal("950", Play("desk", "Marigold", earn: 50));
        Assert.Equal("950", Play("desk", "Marigold"));
    }

    [Fact]
    public async Task Progress_made_while_the_server_was_away_reaches_it_when_it_is_back()
    {
        // The purchase turns 400 gems into 500 rubies, so (1000, 1) becomes (600, 501), in the
        // file alone while the server is down.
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
        // The desk has to start before the laptop: its start carries the file to the cloud, and
        // the laptop has no file and can know the numbers only from there.
        using var again = Start("desk", "Marigold");
        Assert.Equal((600, 501), (again.Saved.gems, again.Saved.rubies));

        using var laptop = Start("laptop", "Marigold");
        Assert.Equal(("600", "501"), (laptop.TextOf("TopBar/Gems"), laptop.TextOf("TopBar/Rubies")));
    }

    [Fact]
    public void A_machine_that_missed_another_s_save_leaves_the_cloud_to_it()
    {
        using var a = Start("desk", "Marigold");
        a.EarnAndSave(gems: 100);
        using var b = Start("laptop", "Marigold");
        Assert.Equal("100", b.TextOf("TopBar/Gems"));

        // Both machines last agreed on 100 gems. The desk moves the cloud to 400, so the laptop's
        // save rests on an outdated copy and is turned down with a warning. Its 50 rubies stay in
        // its own file, and a third machine sees the desk's 400 gems and no rubies.
        a.EarnAndSave(gems: 300);
        b.EarnAndSave(rubies: 50);

        Assert.Contains(b.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("not written"));
        Assert.Equal((100, 50), (b.Saved.gems, b.Saved.rubies));
        using var c = Start("neighbour's desk", "Marigold");
        Assert.Equal(("400", "0"), (c.TextOf("TopBar/Gems"), c.TextOf("TopBar/Rubies")));
    }

    [Fact]
    public void A_start_on_the_other_backend_and_back_keeps_what_was_saved_on_either()
    {
        // Uses the same data folder as the desk on the server, so both backends meet one save
        // file.
        var embedded = new DriverOptions { DataFolder = Path.Combine(folder.FullName, "desk") };
        using (TestGame.AtHome(embedded with { Record = record => (record.gems, record.rubies) = (1000, 1) }))
        {
        }

        using (var desk = Start("desk", "Marigold"))
        {
            // From (1000, 1) the desk earns 2000 rubies and then buys 500 for 400 gems, which
            // gives (600, 2501).
            desk.EarnAndSave(rubies: 2000);
            desk.OpenStore("Gems");
            desk.Tap("Shelf/RubiesS");
            desk.Tap("GemPanel/Buy");
        }

        // The embedded backend last ran before the purchase. Its start, and the server's after it,
        // must both end with file, backup and cloud at the newer numbers.
        foreach (var options in (DriverOptions[])[embedded, OnServer(address, "desk", "Marigold")])
        {
            using var desk = TestGame.AtHome(options);
            var backup = SaveGameData.FromText(File.ReadAllText(Path.Combine(desk.DataFolder, "save.json.bak")))!;
            Assert.Equal(
                [(600, 2501), (600, 2501), (600, 2501)],
                new[] { desk.Saved, backup, desk.InCloud()! }.Select(record => (record.gems, record.rubies)));
        }
    }

    // The server stores each save of the desk's, but no answer comes back, as when the game is killed in between: the
    // second save is then refused, since the cloud holds the first. Each save spends gems, which the progress order
    // alone would count as lost progress.
    [Fact]
    public void A_save_that_the_server_stored_without_its_answer_arriving_leaves_the_file_the_newer()
    {
        using (var desk = Start("desk", "Marigold", record => (record.gems, record.rubies) = (1000, 1)))
        {
            loseSaveAnswers = true;
            desk.OpenStore("Gems");
            desk.Tap("Shelf/RubiesS");
            desk.Tap("GemPanel/Buy");
            desk.Tap("GemPanel/Buy");
            // The cloud holds the first purchase. The second, which leaves (200, 1001), is in the
            // desk's file alone.
            Assert.Equal((600, 501), (desk.InCloud()!.gems, desk.InCloud()!.rubies));
        }

        loseSaveAnswers = false;
        using var again = Start("desk", "Marigold");
        // The file wins although it has fewer gems than the cloud's 600, and the start brings the
        // cloud up to it.
        Assert.Equal(
            [(200, 1001), (200, 1001)],
            new[] { again.Saved, again.InCloud()! }.Select(record => (record.gems, record.rubies)));
    }

    // The server's database goes back to a copy taken at revision 2, or the record is deleted; either way another
    // machine then writes it up to revision 5 again, where the desk last synced.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_record_restored_or_deleted_and_written_again_is_not_taken_for_the_one_last_synced(bool restore)
    {
        var copy = Path.Combine(folder.FullName, "server-at-2.db");
        using (var desk = Start("desk", "Marigold", record => record.gems = 302))
        {
            desk.EarnAndSave(gems: 2);
            // Copies through SQLite's own backup, since the server still has the database open.
            // Without pooling, the copy's file is let go as soon as the connection is disposed.
            using (var database = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "server.db")}"))
            using (var backup = new SqliteConnection($"Data Source={copy};Pooling=False"))
            {
                database.Open();
                database.BackupDatabase(backup);
            }

            // The desk goes from 304 gems at revision 2 to 310 at revision 5. The save after the
            // server stops makes 312, which the cloud does not get.
            for (var save = 0; save < 3; save++)
                desk.EarnAndSave(gems: 2);
            Assert.Equal((310, 5), (desk.Saved.gems, Revision(desk)));
            await server.StopAsync();
            desk.EarnAndSave(gems: 2);
        }

        await server.DisposeAsync();
        // Pooled connections would keep the database file open, and it could then not be replaced
        // reliably.
        SqliteConnection.ClearAllPools();
        if (restore)
        {
            // The pattern also takes the side files that SQLite may keep next to a database, which
            // must not be applied to the restored copy. The copy's own name does not match it.
            foreach (var file in Directory.GetFiles(folder.FullName, "server.db*"))
                File.Delete(file);
            File.Copy(copy, Path.Combine(folder.FullName, "server.db"));
        }

        await StartServerAsync(address.AbsoluteUri);
        using (var laptop = Start("laptop", "Marigold"))
        {
            if (!restore)
                laptop.Finish(() => new CloudSaveClient().Delete(CloudDataHandler.SAVE_GAME_DATA_KEY));
            // Restored, the record has 304 gems at revision 2, and three saves of 302 make 1210 at
            // revision 5. Deleted, the laptop still has 310 gems but the revisions start over, and
            // five saves of 180 lead to the same pair.
            while (Revision(laptop) < 5 || laptop.Saved.gems < 1210)
                laptop.EarnAndSave(gems: restore ? 302 : 180);
            Assert.Equal((1210, 5), (laptop.Saved.gems, Revision(laptop)));
        }

        using var again = Start("desk", "Marigold");
        // The cloud is again at the revision that the desk last synced, but with other content.
        // Going by the number alone, the desk would take its 312 gems for the newer state and
        // overwrite 1210.
        Assert.Equal((1210, 1210), (again.Saved.gems, again.InCloud()!.gems));
    }

    [Fact]
    public async Task Kills_past_the_servers_bound_wait_and_count_as_the_bound_lets_them_in()
    {
        // The bounded server runs on a clock of its own, so the test decides how much time its
        // limit sees, whatever the game's clock does.
        var clock = new FakeTimeProvider(new DriverOptions().StartTime);
        await using var bounded = await BackendServer.BuildAsync(
            ["--urls", "http://127.0.0.1:0", "--database", Path.Combine(folder.FullName, "bounded.db"),
                "--Logging:LogLevel:Default", "Error"],
            clock);
        await bounded.StartAsync();
        using var game = TestGame.InBattle(wave: 6, options: OnServer(new(bounded.Urls.Single()), "desk"));

        // A script's kills, sent past the game, empty the store; the game's own that come after wait for it.
        game.Score(wave: 1, kills: 100_000);
        ReportingTests.Slay(game, GlobalData.ENEMY_TAG);
        ReportingTests.Slay(game, GlobalData.ENEMY_TAG);
        game.App.Pause();
        // The bound lets in 6,000 of the 100,000 and leaves no room for the game's two kills.
        // After 0.1 seconds two of the three then waiting are counted, after another second the
        // last. A further pause must add nothing.
        Assert.Equal(6_000, WeeklyKills(game));

        clock.Advance(TimeSpan.FromSeconds(0.1));
        ReportingTests.Slay(game, GlobalData.ENEMY_TAG);
        game.App.Pause();
        Assert.Equal(6_002, WeeklyKills(game));
        clock.Advance(TimeSpan.FromSeconds(1));
        game.App.Pause();
        Assert.Equal(6_003, WeeklyKills(game));
        game.App.Pause();
        Assert.Equal(6_003, WeeklyKills(game));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("FlushKills", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_that_shows_nothing_is_refused_as_any_name_the_server_will_not_take()
    {
        // Both characters of the name are invisible when drawn. The refusal must not stop the
        // start: the player gets home under a made-up name of letters and three digits, and the
        // name stays marked as not synced.
        using var game = TestGame.AtHome(OnServer(address, "desk", profile: "\u3164\u200B"));

        Assert.True(game.Shows("MainMenu"));
        Assert.Single(game.Logged, entry => entry.Message.EndsWith("was success False", StringComparison.Ordinal));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("A name must show", StringComparison.Ordinal));
        Assert.Matches("^[A-Za-z]+[0-9]{3}$", game.Services.SignIn.PlayerName);
        Assert.Equal(0, game.App.Preferences.GetInt("GPNameSynced"));
    }

    /// <summary>
    /// Opens the same database file each time, so records outlive a restart. The caller disposes
    /// the server before it, because the field is overwritten here.
    /// </summary>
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

    /// <summary>
    /// Asks the backend itself, not the game's memory of its last sync. A missing record gives 0.
    /// </summary>
    private static long Revision(GameDriver game)
    {
        const string key = CloudDataHandler.SAVE_GAME_DATA_KEY;
        var read = game.Finish(() => game.Services.CloudStore.LoadRevisedAsync(new HashSet<string> { key }));
        return read.Revisions!.GetValueOrDefault(key);
    }

    private static double WeeklyKills(GameDriver game) =>
        game.Finish(() => game.Services.Leaderboards.GetPlayerScoreAsync("weekly_enemy_kills")).Score;

    /// <summary>
    /// The record action sets up the save that the game starts from; without it the machine goes on
    /// with what its folder holds.
    /// </summary>
    private GameDriver Start(string machine, string profile, Action<SaveGameData>? record = null) =>
        TestGame.AtHome(OnServer(address, machine, profile) with { Record = record });

    private DriverOptions OnServer(Uri server, string machine, string? profile = null) => new()
    {
        DataFolder = Path.Combine(folder.FullName, machine),
        Services = embedded =>
        {
            // The options are copied with the server's address and the wrapped transport before
            // any service is created. The flag is passed as a function, so a test can switch it
            // while a game is running.
            var options = embedded with
            {
                Server = server,
                WrapTransport = http => new Lockstep(http, () => loseSaveAnswers),
            };
            if (profile is not null)
                TappedLine.GiveProfile(options, profile);
            return options.CreateServices();
        },
    };

    /// <summary>Holds the frame until the reply is in: the stepped clock would outrun a real server.</summary>
    private sealed class Lockstep(IBackendTransport http, Func<bool> loseSaveAnswers) : IBackendTransport
    {
        public Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
        {
            // Runs the send on another thread and blocks until it ends. WaitAny does not throw
            // when the task fails, so a failed send reaches the caller through the returned task
            // like any other.
            var reply = Task.Run(() => http.SendAsync(request, cancel));
            Task.WaitAny(reply);
            // By now the server has handled the save; only its reply is replaced by the error of
            // an unreachable backend.
            return loseSaveAnswers() && request.Operation == Operations.Save.Name
                ? Task.FromException<BackendReply>(BackendException.Unreachable())
                : reply;
        }

        public void Dispose() => http.Dispose();
    }
}
