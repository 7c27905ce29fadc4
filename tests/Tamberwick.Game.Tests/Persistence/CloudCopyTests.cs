/*
 * Checks how the game's record is kept in the cloud under a single key, and how it is read from
 * the older layout of one key per field. The tests upset loads and saves on a TappedLine, then
 * compare the save file, the cloud's copy and the log. The last test uses the cloud client
 * directly.
 */
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Online;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Tests.Persistence;

public class CloudCopyTests
{
    private readonly TappedLine line = new();

    [Fact]
    public void The_older_layout_is_read_once_and_kept_under_one_key_from_then_on()
    {
        using var game = line.Start();
        game.App.Run(() => new CloudDataHandler().SaveCloudSave_Old(new SaveGameData { gems = 640, version = 4 }));
        game.Finish(() => new CloudSaveClient().Save("note", "not a record's field, and not JSON"));

        // With neither a file nor a record under the single key, the 640 gems can come only from
        // the separate keys.
        game.RestartOn(file: null, cloud: null);
        Assert.Equal((640, 640, 5), (game.Saved.gems, game.InCloud()!.gems, game.InCloud()!.version));

        game.Restart();
        // The old key is still there, yet the missing single key is logged once over both starts,
        // so the second start read the new record.
        Assert.Equal(640, game.Finish(() => new CloudSaveClient().Load<int>("gems")));
        Assert.Single(game.Logged, entry => entry.Message.StartsWith("Single Key is missing"));
    }

    [Theory]
    [InlineData("sign-in/device", false)]
    [InlineData("cloud/load", false)]
    [InlineData("cloud/load", true)]
    [InlineData("cloud/load-all", true)]
    public void A_run_that_could_not_read_the_cloud_does_not_write_it(string failing, bool olderLayout)
    {
        using var game = line.Start();
        // In the newer layout the separate key holds 2 and the record 9, so a final 9 shows which
        // one was read.
        game.Finish(() => new CloudSaveClient().Save("unlockedLevels", olderLayout ? 9 : 2));
        line.Fail(failing);
        game.RestartOn(file: null, olderLayout ? null : """{"unlockedLevels":9}""");
        game.App.Run(() => DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true));
        game.Step();
        // This run began afresh with 1 level. Had its save reached the cloud, the 9 would be lost.
        Assert.Equal(1, game.Saved.unlockedLevels);

        line.Mend();
        game.Restart();
        Assert.Equal(9, game.Saved.unlockedLevels);
    }

    [Fact]
    public void A_damaged_copy_is_replaced()
    {
        using var game = line.Start();

        game.RestartOn("""{"gems":70}""", "<html>");

        Assert.Equal(70, game.InCloud()!.gems);
    }

    [Fact]
    public void Writes_go_out_one_at_a_time_and_each_as_the_record_was()
    {
        using var game = line.Start();
        // Drops the calls of the start-up, so that only the saves below are counted.
        line.Sent.Clear();
        var release = line.Hold("cloud/save");
        for (var save = 0; save < 3; save++)
        {
            Collectables.Instance.AddGems(10);
            game.App.Run(() => DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true));
        }

        game.Run(1);
        Assert.Single(line.Sent);

        release();
        game.RunUntil(() => game.App.PendingWork == 0);
        var texts = line.Bodies("cloud/save").Select(body => $"{body["values"]!["GameDataBlob"]}");
        // Records sent as they stood at the time of writing would give 30 more than once.
        Assert.Equal([10, 20, 30], texts.Select(text => SaveGameData.FromText(text)!.gems));
    }

    [Fact]
    public void A_refused_save_is_not_logged_as_saved()
    {
        line.Refuse("cloud/save", BackendError.RateLimited);
        using var game = line.Start(record => record.gems = 70);

        Assert.Equal("70", game.TextOf("TopBar/Gems"));
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("Cloud save saved"));
    }

    [Fact]
    public void The_client_reads_typed_values_and_never_takes_a_failed_read_for_an_empty_key()
    {
        using var game = line.Start();
        var client = new CloudSaveClient();
        // Clears the game's own record, so that LoadAll finds just the two values below.
        game.Finish(client.DeleteAll);
        game.Finish(() => client.Save(("a", 5), ("b", 7)));

        // Values come in the order asked for, a repeated key is answered twice, and an absent one
        // gives 0.
        Assert.Equal([7, 0, 5, 7], game.Finish(() => client.Load<int>("b", "absent", "a", "b")));
        Assert.Equal(["5", "7"], game.Finish(client.LoadAll<string>).Order());

        line.Refuse("cloud/load", BackendError.RateLimited);
        // A refused read gives null from this overload and an exception from the typed one, never
        // the 0 of an absent key.
        Assert.Null(game.Finish(() => client.Load(["a"])));
        Assert.Throws<BackendException>(() => game.Finish(() => client.Load<int>("a")));
    }
}
