/*
 * Checks how one record is written to the save file and its .bak copy, and what a load does when
 * either is missing, damaged or out of reach. Damage is done straight on the disk, and the outcome
 * is read from the files, the return values and the game's log. Handler() makes a new handler at
 * each call, which stands for a new run of the game. Tests that hold on to one handler do so
 * because what it met at the load decides what its later saves may overwrite.
 */
using System.Text;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Persistence;

public sealed class FileDataHandlerTests : IDisposable
{
    /// <summary>
    /// Compared as a whole entry together with its level, so a change of wording fails the test.
    /// </summary>
    private const string RolledBack = "Data could not be verified and was rolled back to previous version.";

    /// <summary>
    /// The scrambled test relies on the first two letters of this word to work out the bytes it
    /// expects.
    /// </summary>
    private static readonly SaveSettings Plain = new("save.json", false, "abcdefghijklm", UseCloudSave: false);

    // Stopped at the consent, the game lends its log and its folder and writes no record of its own.
    private readonly GameDriver game = new(new DriverOptions { Consented = false });

    private string SavePath => Path.Combine(game.DataFolder, Plain.FileName);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes of it afterwards, so
    /// no case shares its game with another.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first four texts cannot be read as a record: nothing, a bare null, a cut-off text and a
    /// null map. The last one reads well but lacks the starting units.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"gems":90,"ru""")]
    [InlineData("""{"gems":90,"perks":null}""")]
    [InlineData("""{"gems":90,"unlockedUnits":[]}""")]
    public void A_damaged_file_is_set_aside_and_gives_way_to_its_backup(string damage)
    {
        // One save fills both the file and the backup with 70; only the file is damaged after
        // that.
        Handler().Save(new SaveGameData { gems = 70 });
        File.WriteAllText(SavePath, damage);

        Assert.Equal(70, Handler().Load(true)!.gems);
        // The load also repairs: the backup's text is copied over the save file, and the damaged
        // text is kept word for word beside it.
        Assert.Equal(File.ReadAllText(SavePath + ".bak"), File.ReadAllText(SavePath));
        Assert.Equal(damage, File.ReadAllText(SavePath + ".damaged"));
    }

    // What was found where the save file should be; a read that fails is "in the way" as the game cannot tell.
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("folder")]
    public void A_save_file_that_is_not_there_to_read_gives_way_to_a_sound_backup_which_outlives_the_next_save(
        string found)
    {
        File.WriteAllText(SavePath + ".bak", new SaveGameData { gems = 777 }.ToText());
        if (found == "empty")
            File.WriteAllText(SavePath, "");
        if (found == "folder")
            Directory.CreateDirectory(SavePath);

        var record = Handler().Load(true)!;
        Assert.Equal(777, record.gems);
        Assert.Contains(game.Logged, entry => entry == new LogEntry(LogLevel.Warning, RolledBack));

        record.gems++;
        var saved = Handler().Save(record);
        Assert.Equal(found != "folder", saved);
        // The backup moves on to 778 only together with a file that was written. Otherwise it is
        // the one good copy left and stays at 777.
        Assert.Equal(found == "folder" ? 777 : 778, ReadBackup().gems);
        // Load(false) does not turn to the backup, so the folder gives null although a sound 777
        // lies beside it.
        Assert.Equal(found == "folder" ? null : 778, Handler().Load(false)?.gems);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_an_error_each_time_and_never_a_success()
    {
        Handler().Save(new SaveGameData { gems = 70 });
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        // The same handler saves twice, so an error logged only the first time would be noticed.
        var handler = Handler();

        Assert.False(handler.Save(new SaveGameData { gems = 80 }));
        Assert.False(handler.Save(new SaveGameData { gems = 90 }));
        Assert.Equal(2, game.Logged.Count(entry => entry.Level == LogLevel.Error
            && entry.Message.StartsWith($"Error saving data to {SavePath}: ", StringComparison.Ordinal)));
        // The backup must not be renewed ahead of the file, or a failed save would still have
        // replaced the last good copy.
        Assert.Equal(70, ReadBackup().gems);
    }

    [Fact]
    public void When_neither_file_is_sound_the_new_record_takes_the_backup_and_the_old_one_is_kept_aside()
    {
        File.WriteAllText(SavePath + ".bak", "{\"gems\":77");
        var handler = Handler();

        // Null tells the caller that no record was found and a new one has to be begun.
        Assert.Null(handler.Load(true));
        Assert.True(handler.Save(new SaveGameData { gems = 1 }));
        Assert.Equal(1, ReadBackup().gems);
        Assert.Equal("{\"gems\":77", File.ReadAllText(SavePath + ".bak.damaged"));
    }

    [Fact]
    public void A_backup_that_was_out_of_reach_at_the_read_is_not_overwritten_by_the_record_begun_without_it()
    {
        // A folder stands for a backup that could not be read then, as on a disk that came back late.
        Directory.CreateDirectory(SavePath + ".bak");
        // This handler has to be kept for the saves below, as a new one would not know that the
        // backup was out of reach.
        var handler = Handler();
        Assert.Null(handler.Load(true));
        Directory.Delete(SavePath + ".bak");
        File.WriteAllText(SavePath + ".bak", new SaveGameData { gems = 777 }.ToText());

        Assert.True(handler.Save(new SaveGameData { gems = 1 }));
        // The second save matters: a handler that spared the backup just once would overwrite the
        // 777 here.
        Assert.True(handler.Save(new SaveGameData { gems = 2 }));
        Assert.Equal((2, 777), (handler.Load(false)!.gems, ReadBackup().gems));

        // The next run starts from the file, which is then its own.
        var next = Handler();
        Assert.Equal(2, next.Load(true)!.gems);
        Assert.True(next.Save(new SaveGameData { gems = 3 }));
        Assert.Equal(3, ReadBackup().gems);
    }

    [Fact]
    public void A_corrupted_record_is_not_saved_over_a_sound_one()
    {
        Assert.True(Handler().Save(new SaveGameData { gems = 70 }));

        // A record without its starting units is refused before it reaches the disk, so the 70
        // stays.
        Assert.False(Handler().Save(new SaveGameData { gems = 90, unlockedUnits = [] }));
        Assert.Equal(70, Handler().Load(false)!.gems);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_record_whole()
    {
        Handler().Save(new SaveGameData { gems = 70 });
        // The new text goes to the .tmp name first, so a folder there stops the write before the
        // old file is touched.
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.False(Handler().Save(new SaveGameData { gems = 90 }));
        Assert.Equal(70, Handler().Load(false)!.gems);
    }

    [Fact]
    public void The_backup_is_read_even_when_it_cannot_be_copied_back()
    {
        Handler().Save(new SaveGameData { gems = 70 });
        File.WriteAllText(SavePath, "{");
        // Copying the backup over the broken file needs the .tmp name as well. The copy fails, yet
        // the record must still be returned.
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.Equal(70, Handler().Load(true)?.gems);
    }

    [Fact]
    public void A_scrambled_file_reads_only_with_its_word_and_outlives_a_wrong_one()
    {
        var scrambled = Plain with { UseEncryption = true };
        Handler(scrambled).Save(new SaveGameData { gems = 70 });
        var bytes = File.ReadAllBytes(SavePath);
        // Each character is combined by exclusive or with the letter at its place in the word: '{'
        // (123) with 'a' (97) gives 26, and '"' (34) with 'b' (98) gives 64.
        Assert.Equal(['{' ^ 'a', '"' ^ 'b'], bytes[..2].Select(unit => (int)unit));
        Assert.DoesNotContain("gems", Encoding.UTF8.GetString(bytes));
        Assert.Equal(70, Handler(scrambled).Load(true)!.gems);

        // Read as plain text, neither the file nor its backup makes sense. The save that follows
        // must set the scrambled bytes aside unchanged, so that the right settings could still
        // read them.
        Assert.Null(Handler().Load(true));
        Handler().Save(new SaveGameData());
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged"));
    }

    /// <summary>
    /// Reads the disk directly, because a load through a handler may itself move or copy files.
    /// </summary>
    private SaveGameData ReadBackup() => SaveGameData.FromText(File.ReadAllText(SavePath + ".bak"))!;

    private FileDataHandler Handler(SaveSettings? settings = null) => new(game.DataFolder, settings ?? Plain);
}
