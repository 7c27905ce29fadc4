using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Persistence;

/// <summary>
/// The last sync, step by step. A start-up after a kill is a new <see cref="CloudSync"/> on what the disk held then:
/// the sync's file, and the save file's text, which is either the one before a save or the one after it.
/// </summary>
public sealed class CloudSyncTests : IDisposable
{
    private const string Embedded = "", Server = "http://127.0.0.1:5000/";

    // Stopped at the consent, the game lends its log and its folder.
    private readonly GameDriver game = new(new DriverOptions { Consented = false });
    private (string Server, string Player) backend = (Embedded, "p1");

    private string SyncPath => Path.Combine(game.DataFolder, "save.json.cloud");

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_a_kill_at_any_step_of_offline_saves_the_file_holds_a_text_saved_here()
    {
        var cloud = CloudCopy.Of(Text(1000), 7);
        var sync = StartOn(cloud, file: Text(1000));

        // The server has gone: no write reaches it, and every save must outlive a kill.
        var onDisk = Text(1000);
        for (var gems = 999; gems > 990; gems--)
        {
            Assert.True(NextStart(cloud).LocalIsNewer(Fingerprint(onDisk)), "before the save");
            var save = sync.Saving(Text(gems));
            Assert.True(NextStart(cloud).LocalIsNewer(Fingerprint(onDisk)), "before the file is replaced");
            onDisk = Text(gems);
            Assert.True(NextStart(cloud).LocalIsNewer(Fingerprint(onDisk)), "once it is replaced");
            sync.Saved(save, Text(gems), inFile: true);
        }

        // A file copied in, or a backup from before the last save, goes by the progress order.
        Assert.False(NextStart(cloud).LocalIsNewer(Fingerprint(Text(998))));
        Assert.False(NextStart(cloud).LocalIsNewer(Fingerprint(Text(5))));
        Assert.False(NextStart(CloudCopy.Of(Text(1210), 7)).LocalIsNewer(Fingerprint(onDisk)));
    }

    [Fact]
    public void A_write_that_reaches_the_cloud_before_the_file_makes_the_older_file_no_newer_than_the_cloud()
    {
        var sync = StartOn(CloudCopy.Of(Text(100), 1), file: Text(100));

        var save = sync.Saving(Text(90));
        sync.Wrote(CloudCopy.Of(Text(90), 2), save);
        Assert.False(NextStart(CloudCopy.Of(Text(90), 2)).LocalIsNewer(Fingerprint(Text(100))));
        sync.Saved(save, Text(90), inFile: true);
        Assert.True(NextStart(CloudCopy.Of(Text(90), 2)).LocalIsNewer(Fingerprint(Text(90))));

        // A write that ends after the file has moved on leaves the file newer.
        var first = sync.Saving(Text(80));
        sync.Saved(first, Text(80), inFile: true);
        sync.Saved(sync.Saving(Text(70)), Text(70), inFile: true);
        sync.Wrote(CloudCopy.Of(Text(80), 3), first);
        Assert.True(NextStart(CloudCopy.Of(Text(80), 3)).LocalIsNewer(Fingerprint(Text(70))));
    }

    // An online save of 90 gems, then one of 80 while its write is still unanswered; each spends gems, so that the
    // progress order alone would take the cloud's copy. Each row is a kill: how far the saves got, what the cloud and
    // the file then held, and whether the file is the newer.
    [Theory]
    [InlineData("noted", 100, 100, true)]
    [InlineData("noted", 100, 90, true)]
    [InlineData("in file", 100, 90, true)]
    [InlineData("stored, no answer", 90, 100, false)]
    [InlineData("stored, no answer", 90, 90, true)]
    [InlineData("stored, then saved again", 90, 90, true)]
    [InlineData("stored, then saved again", 90, 80, true)]
    [InlineData("stored, then saved again", 100, 80, true)]
    [InlineData("both stored, no answer", 80, 80, true)]
    [InlineData("both stored, no answer", 80, 90, false)]
    [InlineData("answered, then saved again", 90, 80, true)]
    [InlineData("answered, then saved again", 80, 80, true)]
    [InlineData("answered, then saved again", 100, 80, false)]
    public void At_a_kill_at_any_step_of_online_saves_a_cloud_holding_a_text_sent_from_here_leaves_the_file_newer(
        string step, int cloudGems, int fileGems, bool newer)
    {
        var sync = StartOn(CloudCopy.Of(Text(100), 1), file: Text(100));
        var first = sync.Saving(Text(90), toCloud: true);
        if (step != "noted")
            sync.Saved(first, Text(90), inFile: true);
        if (step == "answered, then saved again")
            sync.Wrote(CloudCopy.Of(Text(90), 2), first);
        if (step is "stored, then saved again" or "both stored, no answer" or "answered, then saved again")
            sync.Saved(sync.Saving(Text(80), toCloud: true), Text(80), inFile: true);

        var cloud = CloudCopy.Of(Text(cloudGems), cloudGems == 100 ? 1 : cloudGems == 90 ? 2 : 3);
        Assert.Equal(newer, NextStart(cloud).LocalIsNewer(Fingerprint(Text(fileGems))));
    }

    [Fact]
    public void A_write_known_not_to_have_reached_the_cloud_vouches_for_nothing_and_one_overwritten_for_no_more()
    {
        var sync = StartOn(CloudCopy.Of(Text(100), 1), file: Text(100));
        var save = sync.Saving(Text(90), toCloud: true);
        sync.Saved(save, Text(90), inFile: true);

        // A failure after sending may have come after the store: the text stays noted, so such a copy is ours.
        Assert.True(NextStart(CloudCopy.Of(Text(90), 2)).LocalIsNewer(Fingerprint(Text(90))));

        // Another machine read it and wrote over it: the two records really disagree.
        Assert.False(NextStart(CloudCopy.Of(Text(500), 3)).LocalIsNewer(Fingerprint(Text(90))));

        // The backend refused it, or it was never sent.
        sync.NotWritten(Text(90));
        Assert.DoesNotContain(LastSync.Read(SyncPath).Writes, write => write.Content == Fingerprint(Text(90)));
        Assert.True(NextStart(CloudCopy.Of(Text(100), 1)).LocalIsNewer(Fingerprint(Text(90))));

        // Nor does a write vouch for a file save that did not reach the file, or for another backend.
        sync.Saved(sync.Saving(Text(80), toCloud: true), Text(80), inFile: false);
        Assert.False(NextStart(CloudCopy.Of(Text(80), 2)).LocalIsNewer(Fingerprint(Text(90))));
        Assert.False(NextStart(CloudCopy.Of(Text(80), 2), Server).LocalIsNewer(Fingerprint(Text(80))));

        // A start-up that reads the cloud settles every write sent to it before.
        StartOn(CloudCopy.Of(Text(100), 1), file: Text(90));
        Assert.Empty(LastSync.Read(SyncPath).Writes);
    }

    [Fact]
    public void A_file_save_counts_for_every_backend_that_the_folder_has_synced_with()
    {
        var embedded = CloudCopy.Of(Text(1000), 3);
        var sync = StartOn(embedded, file: Text(1000));

        backend = (Server, "p2");
        var first = CloudCopy.Of(Text(0), 1);
        sync = StartOn(first, file: Text(1000));
        var save = sync.Saving(Text(600));
        Assert.True(NextStart(embedded, Embedded).LocalIsNewer(Fingerprint(Text(600))));
        sync.Saved(save, Text(600), inFile: true);
        sync.Wrote(CloudCopy.Of(Text(600), 2), save);

        Assert.True(NextStart(embedded, Embedded).LocalIsNewer(Fingerprint(Text(600))));
        Assert.True(NextStart(CloudCopy.Of(Text(600), 2), Server).LocalIsNewer(Fingerprint(Text(600))));
        Assert.False(NextStart(first, Server).LocalIsNewer(Fingerprint(Text(600))));
        var (at600, at1000) = (Fingerprint(Text(600)), Fingerprint(Text(1000)));
        Assert.Equal(
            [new BackendSync(Server, "p2", 2, at600, at600), new BackendSync(Embedded, "p1", 3, at1000, at600)],
            LastSync.Read(SyncPath).Backends);
    }

    [Fact]
    public void A_start_that_took_the_cloud_s_record_leaves_the_file_to_the_progress_order_there_alone()
    {
        var embedded = CloudCopy.Of(Text(100), 1);
        StartOn(embedded, file: Text(100));
        backend = (Server, "p2");
        var further = CloudCopy.Of(Text(5000), 9);
        var sync = StartOn(further, file: Text(100), chosen: Text(5000));

        // Until the record taken is in the file, the file is no newer than the cloud that it lost to.
        Assert.False(NextStart(further, Server).LocalIsNewer(Fingerprint(Text(100))));
        Assert.True(NextStart(embedded, Embedded).LocalIsNewer(Fingerprint(Text(100))));

        sync.Saved(sync.Saving(Text(5001)), Text(5001), inFile: true);
        Assert.True(NextStart(further, Server).LocalIsNewer(Fingerprint(Text(5001))));
    }

    [Fact]
    public void A_start_that_could_not_read_the_cloud_vouches_only_for_a_file_saved_here()
    {
        var cloud = CloudCopy.Of(Text(100), 1);
        StartOn(cloud, file: Text(100));

        var known = new CloudSync(SyncPath, () => backend);
        known.StartedFrom(Fingerprint(Text(100)), Record(100));
        known.Saved(known.Saving(Text(150)), Text(150), inFile: true);
        Assert.True(known.MayWriteOver(cloud));
        Assert.True(NextStart(cloud).LocalIsNewer(Fingerprint(Text(150))));

        var copiedIn = new CloudSync(SyncPath, () => backend);
        copiedIn.StartedFrom(Fingerprint(Text(7)), Record(7));
        copiedIn.Saved(copiedIn.Saving(Text(8)), Text(8), inFile: true);
        Assert.False(copiedIn.MayWriteOver(cloud));
        Assert.True(copiedIn.MayWriteOver(CloudCopy.Nothing));
        Assert.False(NextStart(cloud).LocalIsNewer(Fingerprint(Text(8))));
    }

    [Fact]
    public void A_copy_written_again_at_the_same_revision_is_not_the_one_last_synced()
    {
        var sync = StartOn(CloudCopy.Of(Text(310), 5), file: Text(310));
        sync.Saved(sync.Saving(Text(312)), Text(312), inFile: true);

        Assert.True(NextStart(CloudCopy.Of(Text(310), 5)).LocalIsNewer(Fingerprint(Text(312))));
        Assert.False(NextStart(CloudCopy.Of(Text(1210), 5)).LocalIsNewer(Fingerprint(Text(312))));
        Assert.False(NextStart(CloudCopy.Of(Text(310), 5)).MayWriteOver(CloudCopy.Of(Text(1210), 5)));
    }

    // Older builds kept one backend, with no hash and nothing pending.
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_last_sync_that_an_older_build_wrote_still_counts_by_its_revision(long revision, bool newer)
    {
        File.WriteAllText(
            SyncPath, $$"""{"server":"","player":"p1","revision":7,"saved":"{{Fingerprint(Text(40))}}"}""");

        Assert.Equal(newer, NextStart(CloudCopy.Of(Text(30), revision)).LocalIsNewer(Fingerprint(Text(40))));
    }

    [Theory]
    [InlineData("{\"server\":")]
    [InlineData("[]")]
    [InlineData("{\"others\":[]}")]
    public void A_damaged_last_sync_counts_for_nothing(string damage)
    {
        StartOn(CloudCopy.Of(Text(30), 1), file: Text(40), chosen: Text(40));
        File.WriteAllText(SyncPath, damage);

        Assert.False(NextStart(CloudCopy.Of(Text(40), 1)).LocalIsNewer(Fingerprint(Text(40))));
        Assert.Empty(LastSync.Read(SyncPath).Backends);
    }

    private static string Text(int gems) => Record(gems).ToText();

    private static SaveGameData Record(int gems) => new() { gems = gems };

    private static string Fingerprint(string text) => LastSync.Fingerprint(SaveGameData.FromText(text)!);

    /// <summary>A start-up that read this copy and took the record that it was told, the file's by default.</summary>
    private CloudSync StartOn(CloudCopy cloud, string file, string? chosen = null)
    {
        var sync = new CloudSync(SyncPath, () => backend);
        sync.Read(cloud);
        sync.StartedFrom(Fingerprint(file), SaveGameData.FromText(chosen ?? file)!);
        return sync;
    }

    private CloudSync NextStart(CloudCopy cloud, string? server = null)
    {
        var player = (server ?? backend.Server) == Embedded ? "p1" : "p2";
        var sync = new CloudSync(SyncPath, () => (server ?? backend.Server, player));
        sync.Read(cloud);
        return sync;
    }
}
