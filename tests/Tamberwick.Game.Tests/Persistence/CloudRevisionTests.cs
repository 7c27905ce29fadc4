/*
 * Checks which record wins when the save file and the cloud's copy have drifted apart, and when a
 * save may write over the cloud. Each test starts from a synced record, breaks the line or changes
 * the cloud through a separate client, saves, and restarts to see the choice made. The sync notes
 * kept beside the save file tell a file saved here from one brought in, and a cloud left as it was
 * from one changed elsewhere.
 */
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Online;

namespace Tamberwick.Game.Tests.Persistence;

public class CloudRevisionTests
{
    private const string Key = CloudDataHandler.SAVE_GAME_DATA_KEY;
    private readonly TappedLine line = new();

    // A file saved here since the last sync is newer than that sync; a file from elsewhere goes by the progress order.
    [Theory]
    [InlineData(true, 600, 501)]
    [InlineData(false, 1000, 1)]
    public void Progress_saved_while_the_cloud_was_away_is_kept_when_it_comes_back(
        bool savedHere, int gems, int rubies)
    {
        using var game = line.Start(record => (record.gems, record.rubies) = (1000, 1));
        line.Fail("cloud/save");
        game.OpenStore("Gems");
        game.Tap("Shelf/RubiesS");
        game.Tap("GemPanel/Buy");
        // The purchase turns 400 gems into 500 rubies. The file has it, while the cloud still
        // holds 1000 gems because its save failed.
        Assert.Equal((600, 501, 1000), (game.Saved.gems, game.Saved.rubies, game.InCloud()!.gems));

        line.Mend();
        // Written past the game, this file has the same gems and rubies but is not known as saved
        // here, so the cloud's 1000 gems and 1 ruby win.
        if (!savedHere)
            File.WriteAllText(Path.Combine(game.DataFolder, "save.json"), """{"keys":5,"gems":600,"rubies":501}""");
        game.Restart();

        Assert.Equal((gems, rubies), (game.Saved.gems, game.Saved.rubies));
        Assert.Equal((gems, rubies), (game.InCloud()!.gems, game.InCloud()!.rubies));
        Assert.Equal(savedHere, game.Logged.Any(entry => entry.Message.Contains("file was saved here since")));
    }

    // The first save reaches the file and not its backup, and so says it failed; the second does not reach the file.
    [Fact]
    public void A_file_that_a_failed_save_replaced_after_all_is_still_known_as_saved_here()
    {
        using var game = line.Start(record => (record.gems, record.rubies) = (1000, 1));
        var save = Path.Combine(game.DataFolder, "save.json");
        line.Fail("cloud/save");
        // A directory at the path of the backup's temporary file makes that write fail, after the
        // save file itself has been replaced.
        Directory.CreateDirectory(save + ".bak.tmp");
        game.OpenStore("Gems");
        game.Tap("Shelf/RubiesS");
        game.Tap("GemPanel/Buy");
        Assert.Equal((600, 501), (game.Saved.gems, game.Saved.rubies));

        // Now the save file's own temporary path is blocked too. A second purchase would leave 200
        // gems and 1001 rubies, but the file stays at 600 and 501.
        Directory.CreateDirectory(save + ".tmp");
        game.Tap("GemPanel/Buy");
        Assert.Equal((600, 501), (game.Saved.gems, game.Saved.rubies));

        line.Mend();
        Directory.Delete(save + ".tmp");
        Directory.Delete(save + ".bak.tmp");
        game.Restart();
        // Fewer gems than the cloud's 1000 still win, since the file is known as newer.
        Assert.Equal((600, 501, 600), (game.Saved.gems, game.Saved.rubies, game.InCloud()!.gems));
    }

    [Fact]
    public void Progress_made_in_runs_that_could_not_sign_in_is_kept_when_the_cloud_is_back()
    {
        using var game = line.Start(record => record.gems = 1000);
        // The first start has synced 1000 gems. Each of the two runs below spends 100 without the
        // cloud, and both spends must last: 1000, 900, 800.
        line.Fail("sign-in/device");
        for (var run = 0; run < 2; run++)
        {
            game.Restart();
            game.App.Run(() => Collectables.Instance.TrySpendGems(100));
            Save(game);
        }

        line.Mend();
        game.Restart();

        Assert.Equal((800, 800), (game.Saved.gems, game.InCloud()!.gems));
    }

    [Fact]
    public void A_save_based_on_what_another_machine_has_replaced_changes_nothing_in_the_cloud()
    {
        using var game = line.Start(record => record.gems = 100);
        // This write goes round the game's own sync, as another machine's would, so the cloud is
        // no longer what the game last saw.
        game.Finish(() => new CloudSaveClient().Save(Key, """{"gems":400}"""));

        game.App.Run(() => Collectables.Instance.AddRubies(50));
        Save(game);
        // The second save must neither write over the cloud nor repeat the warning, which is why
        // one warning is expected below.
        Save(game);

        Assert.Equal((100, 50), (game.Saved.gems, game.Saved.rubies));
        Assert.Equal((400, 0), (game.InCloud()!.gems, game.InCloud()!.rubies));
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("not written"));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("left for the next start-up"));

        // The next start merges the two as it always has.
        game.Restart();
        // The cloud's record is taken whole: the 50 rubies earned here are not added to its 400
        // gems.
        Assert.Equal((400, 0), (game.Saved.gems, game.Saved.rubies));
        Assert.Contains(game.Logged, entry => entry.Message == RecordMerge.CloudFurther);
    }

    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 900)]
    public void After_a_failed_read_a_save_writes_the_cloud_only_as_this_machine_left_it(
        bool changedElsewhere, int inCloud)
    {
        using var game = line.Start(record => record.gems = 100);
        line.Fail("cloud/load");
        // This run starts without having read the cloud, so it must not write there until it can
        // compare the copy with the last sync.
        game.Restart();
        Assert.Contains(game.Logged, entry => entry.Message.Contains("cannot be read now, so it is not written"));

        line.Mend();
        if (changedElsewhere)
            game.Finish(() => new CloudSaveClient().Save(Key, """{"gems":900}"""));
        game.App.Run(() => Collectables.Instance.AddGems(50));
        Save(game);

        // An untouched copy is written over with 100 + 50 = 150 gems. One changed elsewhere keeps
        // its 900, which the next start then takes.
        Assert.Equal((150, inCloud), (game.Saved.gems, game.InCloud()!.gems));
        game.Restart();
        Assert.Equal((inCloud, inCloud), (game.Saved.gems, game.InCloud()!.gems));
    }

    [Fact]
    public void A_server_that_keeps_no_revisions_is_read_and_written_as_before()
    {
        using var game = line.Start(record => record.gems = 100);
        // Neither answer carries a revision, so the choice falls to the progress order, where 900
        // gems beat the file's 100.
        line.Answer("cloud/load", """{"values":{"GameDataBlob":"{\"gems\":900}"}}""");
        line.Answer("cloud/save", "{}");
        game.Restart();
        line.Mend();

        Assert.Equal(900, game.Saved.gems);
        Assert.Contains(game.Logged, entry => entry.Message == RecordMerge.CloudFurther);
        Assert.Contains(game.Logged, entry => entry.Message == "Cloud save saved (single key).");
        // The last save is the one made after the load without revisions. The first start's save
        // went to the real embedded backend.
        var body = line.Bodies("cloud/save")[^1];
        Assert.Equal("{}", body["revisions"]!.ToJsonString());
    }

    [Fact]
    public void The_revision_lives_beside_the_record_and_not_in_it()
    {
        using var game = line.Start(record => record.gems = 70);

        var file = File.ReadAllText(Path.Combine(game.DataFolder, "save.json"));
        // File and cloud hold exactly the record's text, so a revision stored inside the record
        // would show up here.
        Assert.Equal(game.Saved.ToText(), file);
        Assert.Equal(file, game.Finish(() => new CloudSaveClient().Load<string>(Key)));
        var lastSync = LastSync.Read(Path.Combine(game.DataFolder, "save.json" + LastSync.Extension)).Backends.Single();
        var fingerprint = LastSync.Fingerprint(game.Saved);
        // One write so far gives revision 1. Both fingerprints match because the cloud's copy and
        // the saved file hold the same record.
        Assert.Equal((1L, fingerprint, fingerprint), (lastSync.Revision, lastSync.Content, lastSync.Saved));
    }

    /// <summary>
    /// Runs the game until no work is pending, so that the cloud has answered before a test looks
    /// at it.
    /// </summary>
    private static void Save(GameDriver game)
    {
        game.App.Run(() => DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true));
        game.RunUntil(() => game.App.PendingWork == 0);
    }
}
