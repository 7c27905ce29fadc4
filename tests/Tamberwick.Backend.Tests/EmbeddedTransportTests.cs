/*
 * Runs the backend inside the process on a SQLite file and checks what becomes of that file when
 * it is absent, busy, damaged or impossible to replace. Options describes one game in the test's
 * temporary folder, and SignInAsync and SaveAndLoadAsync each start the services on it, use them
 * and dispose them, so two calls in a row stand for two runs of the game. A damage test signs in
 * to make the file, alters it between runs and starts again. It then looks for a file with
 * "damaged-" in its name and for a single entry in the shared list of warnings.
 */
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Backend.Storage;

namespace Tamberwick.Backend.Tests;

public sealed class EmbeddedTransportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;
    private readonly List<string> warnings = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Nothing_is_written_before_the_first_sign_in()
    {
        using var services = Options("game").CreateServices();
        await services.SignIn.InitializeAsync();
        await services.GamesProvider.SignInSilentlyAsync();
        await Refused.As(BackendError.NotSignedIn, services.CloudStore.LoadAllAsync());

        // Folders count as entries too, so not even the game's own data folder may exist after a
        // refused load.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void Inline_calls_are_over_when_they_return_and_two_games_come_out_alike()
    {
        // The two games have separate folders, so equal ids and names show that neither depends on
        // the path or on true chance.
        Assert.Equal(Play("one"), Play("two"));

        (string, string) Play(string game)
        {
            using var services = Options(game).CreateServices();
            Func<Task>[] calls =
            [
                services.SignIn.SignInAnonymouslyAsync,
                () => services.CloudStore.SaveAsync(new Dictionary<string, object> { ["gems"] = 1 }),
                () => services.Leaderboards.AddScoreAsync(Device.Endless, 3),
                () => services.Functions.CallAsync<object>("HelloName", new { name = "Ada" }),
            ];
            // The task is looked at without being awaited, since with Inline set it has to be
            // complete when the call returns. The calls run in list order, and signing in comes
            // first because the others need a player.
            Assert.All(calls, call => Assert.True(call().IsCompletedSuccessfully));
            return (services.SignIn.PlayerId, services.SignIn.PlayerName);
        }
    }

    [Fact]
    public async Task A_busy_database_does_not_hold_up_the_calling_thread()
    {
        // Inline must be off here. An inline call would have to finish before it returned, while
        // the rival's transaction cannot end until the callback that makes the call has returned.
        var options = Options("game") with { Inline = false };
        using var services = options.CreateServices();
        await services.SignIn.SignInAnonymouslyAsync();

        using var rival = new SqliteDatabase(options.DatabasePath);
        // The score is sent while the rival's transaction holds the database, so it cannot be
        // finished yet. The callback hands the pending task out wrapped in another one: awaiting
        // it inside would wait for a write that itself waits for this transaction to end.
        var call = await rival.TransactAsync(_ =>
        {
            var blocked = services.Leaderboards.AddScoreAsync(Device.Endless, 3);
            Assert.False(blocked.IsCompleted);
            return Task.FromResult(blocked);
        });

        Assert.Equal(3, (await call).Score);
    }

    [Theory]
    [InlineData(0)] // the header
    [InlineData(8192)] // a page in the middle
    public async Task A_damaged_file_is_set_aside_and_a_new_one_made(int position)
    {
        var options = Options("game");
        await SignInAsync(options);
        var bytes = File.ReadAllBytes(options.DatabasePath);
        // Overwrites one page's length, 4096 bytes. Position 0 hits the first page, header
        // included, and 8192 is where the third page starts.
        bytes.AsSpan(position, 4096).Fill(0x55);
        File.WriteAllBytes(options.DatabasePath, bytes);

        // The first start meets the damage and makes a new file, and the second must find the
        // player that the first one left in it.
        Assert.Equal(await SignInAsync(options), await SignInAsync(options));

        // The file set aside must hold the damaged bytes exactly, so it was moved or copied
        // without any attempt to mend it.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(options.DataFolder, "*.damaged-*"))));
        Assert.Single(warnings);
    }

    // One bit of the bytes that say how to read the rest. Each fails the opening, the check or the first write.
    [Theory]
    [InlineData(0)] // the text that starts every such file
    [InlineData(16)] // the page size
    [InlineData(17)]
    [InlineData(18)] // the version that may read it: a later one leaves the file read-only
    [InlineData(19)] // the version that may write it
    [InlineData(21)] // how much of a page a row may fill
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(47)] // the format of the schema, which is then unknown
    public async Task A_flipped_bit_in_the_header_is_set_aside_with_its_error_and_a_new_file_made(int position)
    {
        var options = Options("game");
        await SignInAsync(options);
        var bytes = File.ReadAllBytes(options.DatabasePath);
        // Flips the lowest bit only. The page size of 4096 is stored as the bytes 0x10 0x00 at 16
        // and 17, so a flip at 16 makes it 4352 and one at 17 makes it 4097, neither a power of
        // two as SQLite requires.
        bytes[position] ^= 1;
        File.WriteAllBytes(options.DatabasePath, bytes);

        Assert.Equal(await SignInAsync(options), await SignInAsync(options));
        // Signing in again is not proof enough that the new file is usable, so a value is also
        // written and read back in a further run.
        await SaveAndLoadAsync(options);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(options.DataFolder, "*.damaged-*"))));
        Assert.Matches(@"^The backend's database was damaged \(SQLite Error \d+: '[^']+'\)", Assert.Single(warnings));
    }

    [ReadOnlyTheory(folder: true)]
    [InlineData(false)]
    [InlineData(true)]
    public Task In_a_folder_that_takes_no_new_file_the_file_is_left_and_the_game_plays_offline(bool damaged) =>
        ReadOnlyAsync(folder: true, damaged);

    [ReadOnlyTheory(folder: false)]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_file_that_cannot_be_moved_is_left_with_its_journal_and_the_game_plays_offline(bool damaged) =>
        ReadOnlyAsync(folder: false, damaged);

    [Fact]
    public async Task A_whole_file_whose_rows_lost_their_player_is_set_aside_too()
    {
        var options = Options("game");
        await SignInAsync(options);
        // With foreign keys off, the id can change while rows in other tables keep the old one;
        // with them on, SQLite would refuse the update or carry it along. An id such as "abc"
        // becomes "Xbc". The block closes the database before the next start.
        using (var database = new SqliteDatabase(options.DatabasePath))
        {
            // A garbled id, as a flipped bit leaves it: the file stays whole and the player's rows point nowhere.
            await database.RunAsync(sql => sql.ExecuteAsync(
                "PRAGMA foreign_keys = OFF; UPDATE players SET id = 'X' || substr(id, 2)"));
        }

        Assert.Equal(await SignInAsync(options), await SignInAsync(options));
        Assert.NotEmpty(Directory.GetFiles(options.DataFolder, "*.damaged-*"));
        Assert.Single(warnings);
    }

    // Each leaves every page whole, so that only a look at the tables themselves finds it.
    [Theory]
    [InlineData("PRAGMA writable_schema = ON; UPDATE sqlite_master SET sql = replace(sql, 'value TEXT', 'valuf TEXT')"
        + " WHERE name = 'cloud_values'")] // a flipped bit in a column's name
    [InlineData("PRAGMA writable_schema = ON; UPDATE sqlite_master SET sql = replace(sql, 'version', 'versign')"
        + " WHERE name = 'schema_steps'")] // and one in the table of steps, which is read first
    [InlineData("DROP TABLE calendar")]
    [InlineData("CREATE TABLE stranger (id TEXT)")]
    [InlineData("DROP INDEX scores_by_rank")]
    [InlineData("DELETE FROM schema_steps")]
    [InlineData("UPDATE schema_steps SET version = 9 WHERE version = 1")]
    public async Task A_file_whose_tables_are_not_the_ones_the_game_made_is_set_aside(string damage)
    {
        var options = Options("game");
        await SignInAsync(options);
        await ChangeAsync(options.DatabasePath, damage);

        Assert.Equal(await SignInAsync(options), await SignInAsync(options));
        await SaveAndLoadAsync(options);
        Assert.NotEmpty(Directory.GetFiles(options.DataFolder, "*.damaged-*"));
        // Three runs have followed the damage, and one warning among them means that the
        // replacement passed the same look at its tables.
        Assert.Single(warnings);
    }

    [Fact]
    public async Task A_file_whose_index_disagrees_with_its_table_is_set_aside()
    {
        var options = Options("game");
        var player = await SignInAsync(options);
        // Leaving write-ahead logging brings the pages into the main file, which is the one
        // searched and altered below.
        await ChangeAsync(options.DatabasePath, "PRAGMA journal_mode = DELETE");

        // The player's id in the index of sign-ins, one letter changed, as a flipped bit leaves it.
        var bytes = File.ReadAllBytes(options.DatabasePath);
        var page = await RootPageAsync(options.DatabasePath, "sign_ins_by_player");
        // Pages are counted from 1, so page 5 would start at byte 16384. With one player the index
        // is small enough for its root page to hold the entry itself, with the id as plain text.
        var at = bytes.AsSpan((page - 1) * 4096, 4096).IndexOf(System.Text.Encoding.ASCII.GetBytes(player));
        // Without this check a failed search would give -1, and the flip below would silently hit
        // the last byte of the page before.
        Assert.True(at >= 0);
        bytes[((page - 1) * 4096) + at] ^= 1;
        File.WriteAllBytes(options.DatabasePath, bytes);

        Assert.Equal(await SignInAsync(options), await SignInAsync(options));
        await SaveAndLoadAsync(options);
        Assert.NotEmpty(Directory.GetFiles(options.DataFolder, "*.damaged-*"));
        Assert.Single(warnings);
    }

    [Fact]
    public async Task A_sound_file_of_every_schema_so_far_is_kept()
    {
        var options = Options("game");
        var player = await SignInAsync(options);
        await ChangeAsync(options.DatabasePath, "PRAGMA journal_mode = DELETE");

        // The journal mode is recorded in the file, and a change of it alone must not count as
        // damage: same player, no file set aside, no warning.
        Assert.Equal(player, await SignInAsync(options));
        await SaveAndLoadAsync(options);
        Assert.Empty(Directory.GetFiles(options.DataFolder, "*.damaged-*"));
        Assert.Empty(warnings);
    }

    [Fact]
    public async Task A_file_that_cannot_be_opened_fails_the_call_and_is_tried_again_at_the_next()
    {
        var options = Options("game");
        using var services = options.CreateServices();
        // A folder in the file's place is something SQLite cannot open. It is put there after
        // CreateServices, so the failure belongs to the sign-in call.
        Directory.CreateDirectory(options.DatabasePath);
        await Refused.As(BackendError.Internal, services.SignIn.SignInAnonymouslyAsync());

        Directory.Delete(options.DatabasePath);
        // The same services object is used again, so a failed opening must not be remembered as
        // the final state.
        await services.SignIn.SignInAnonymouslyAsync();
        Assert.NotEmpty(services.SignIn.PlayerId);
    }

    /// <summary>Starts twice on a file that cannot be replaced, and then once more when it can.</summary>
    private async Task ReadOnlyAsync(bool folder, bool damaged)
    {
        var options = Options("game");
        using (var services = options.CreateServices())
        {
            await services.SignIn.SignInAnonymouslyAsync();
            // The 7 gems are the mark by which the last start tells the old file from a new one.
            await services.CloudStore.SaveAsync(new Dictionary<string, object> { ["gems"] = 7 });
        }

        var bytes = File.ReadAllBytes(options.DatabasePath);
        // XOR with 0 changes nothing, so the sound case goes through the same steps with the same
        // bytes.
        bytes[18] ^= (byte)(damaged ? 1 : 0);
        File.WriteAllBytes(options.DatabasePath, bytes);
        var files = Directory.GetFiles(options.DataFolder);

        using (new ReadOnlyPath(folder ? options.DataFolder : options.DatabasePath))
        {
            using var services = options.CreateServices();
            await Refused.As(BackendError.Internal, services.SignIn.SignInAnonymouslyAsync());
            await Refused.As(BackendError.Internal, services.SignIn.SignInAnonymouslyAsync());
            Assert.Equal(bytes, File.ReadAllBytes(options.DatabasePath));
            // Each of the two refused sign-ins must give its own warning, and the total of 2 on
            // the next line leaves no room for one that claims the file was set aside.
            Assert.Equal(2, warnings.Count(warning => warning.StartsWith("The backend failed", StringComparison.Ordinal)));
            Assert.Equal(2, warnings.Count);
        }

        // A file that could not be moved has kept its journal, if it made one.
        Assert.Empty(Directory.GetFiles(options.DataFolder, "*.damaged-*"));
        // The files listed before must still be there. More are allowed, since a failed start may
        // leave a journal behind.
        Assert.Subset(Directory.GetFiles(options.DataFolder).ToHashSet(), files.ToHashSet());

        // Once it can be replaced, a sound file is used as it was and a damaged one is set aside.
        using (var services = options.CreateServices())
        {
            await services.SignIn.SignInAnonymouslyAsync();
            var gems = (await services.CloudStore.LoadAsync(new HashSet<string> { "gems" })).GetValueOrDefault("gems");
            // A sound file still gives the 7 that was saved, as text, while a damaged one has been
            // replaced by a file without gems, which gives null.
            Assert.Equal(damaged ? null : "7", gems);
        }

        Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(options.DataFolder, "*.damaged-*").Length);
    }

    /// <summary>
    /// Changes the file behind the game's back through a connection of its own, which is disposed
    /// before returning so that the caller can go on to read the bytes or start the services.
    /// </summary>
    private static async Task ChangeAsync(string path, string statements)
    {
        using var database = new SqliteDatabase(path);
        await database.RunAsync(sql => sql.ExecuteAsync(statements));
    }

    private static async Task<int> RootPageAsync(string path, string name)
    {
        using var database = new SqliteDatabase(path);
        return await database.RunAsync(sql =>
            sql.FirstAsync<int>("SELECT rootpage FROM sqlite_master WHERE name = @name", new { name }));
    }

    /// <summary>
    /// A whole run that needs a database fit for writing. The number 1 goes in and the text "1"
    /// comes out, because values are loaded as strings.
    /// </summary>
    private static async Task SaveAndLoadAsync(ServiceOptions options)
    {
        using var services = options.CreateServices();
        await services.SignIn.SignInAnonymouslyAsync();
        await services.CloudStore.SaveAsync(new Dictionary<string, object> { ["gems"] = 1 });
        Assert.Equal("1", (await services.CloudStore.LoadAsync(new HashSet<string> { "gems" }))["gems"]);
    }

    /// <summary>
    /// The first call for a game makes its database and player, and later ones return the same
    /// player as long as that file is kept.
    /// </summary>
    private static async Task<string> SignInAsync(ServiceOptions options)
    {
        using var services = options.CreateServices();
        await services.SignIn.SignInAnonymouslyAsync();
        return services.SignIn.PlayerId;
    }

    /// <summary>
    /// The same name gives the same folder, and so the same database, for as long as the test runs.
    /// The clock stands still unless it is advanced, and warnings from every run land in one list,
    /// which is why the tests can count them across runs.
    /// </summary>
    private ServiceOptions Options(string game) =>
        new(Path.Combine(folder, game), new FakeTimeProvider()) { Inline = true, Warn = warnings.Add };
}
