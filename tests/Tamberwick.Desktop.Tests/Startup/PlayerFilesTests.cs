/*
 * Checks the two things kept on disk for a player: the claim that DataFolder puts on a folder, and
 * the LogFile with its limit on size. Each test works in its own temporary folder.
 */
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Desktop.Startup;
using Tamberwick.Engine;

namespace Tamberwick.Desktop.Tests.Startup;

public sealed class PlayerFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_game_at_a_time()
    {
        // Neither folder exists yet, so the claim has to make both.
        var path = Path.Combine(folder, "new", "saves");
        using (DataFolder.Claim(path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(path)).Message);

        DataFolder.Claim(path).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_a_running_game()
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");

        // A file in the folder's place, a folder below a file and an empty path must each be told
        // apart from a folder in use.
        Assert.All([file, Path.Combine(file, "saves"), ""], path =>
            Assert.Contains("cannot write", Assert.Throws<StartupException>(() => DataFolder.Claim(path)).Message));
    }

    [Fact]
    public void The_log_stays_within_its_size_and_a_repeated_fault_pushes_nothing_out()
    {
        var path = Path.Combine(folder, "game.log");
        var log = new LogFile(path, new FakeTimeProvider(), mostBytes: 500);
        log.Write(new LogEntry(LogLevel.Info, new string('x', 5000)));
        Assert.Equal(500, new FileInfo(path).Length);

        // A hundred waves come to about 3,600 bytes, far over the limit, so the older ones drop
        // out. The 200 equal faults after them must leave one line.
        for (var i = 0; i < 300; i++)
            log.Write(i < 100 ? new LogEntry(LogLevel.Info, $"Wave {i}") : new LogEntry(LogLevel.Exception, "Broken"));

        // The .old file holds the earlier lines, so it goes first; at 500 bytes each, the two
        // cannot pass 1000.
        var kept = File.ReadAllText(path + ".old") + File.ReadAllText(path);
        Assert.InRange(kept.Length, 450, 1000);
        Assert.EndsWith("Wave 99\n2000-01-01 00:00:00Z [Exception] Broken\n", kept);
    }
}
