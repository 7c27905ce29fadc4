/*
 * Checks which record a running game starts on or goes back to: the save file, its .bak copy, the
 * cloud copy or the one in memory. Each test drives a whole game, puts files, folders or cloud
 * texts in its way, then restarts it or loads the home scene again and reads the outcome from the
 * screen or the stored records. RestartOn replaces the file and the cloud copy and starts afresh,
 * while ReloadHome stays in the same run, where the record in memory still counts. A folder under
 * a file's name stands for a file that can be neither read nor replaced.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Tests.Persistence;

public class DataPersistenceManagerTests
{
    /// <summary>
    /// Reads well as JSON but lacks units 1, 2 and 3 of a new game's four, so the record counts as
    /// corrupted however many other units it lists. The leading comma lets it follow the keys
    /// member.
    /// </summary>
    private const string Corrupted = ""","unlockedUnits":[0,4,5,6,7,8,9]""";

    // The keys tell the records apart: 1 is the file's, 2 the cloud's and 0 a new game.
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(null, "", 2)]
    [InlineData(null, Corrupted, 0)]
    [InlineData("", null, 1)]
    [InlineData(Corrupted, null, 0)]
    [InlineData(Corrupted, Corrupted, 0)]
    [InlineData(Corrupted, "", 2)]
    [InlineData("", Corrupted, 1)]
    [InlineData("", "", 1)]
    [InlineData(""","gems":900""", ""","unlockedLevels":2""", 2)]
    [InlineData(""","unlockedLevels":2""", ""","gems":900""", 1)]
    public void Start_up_keeps_the_further_sound_record_in_both_places(string? local, string? cloud, int winner)
    {
        using var game = TestGame.AtHome();

        // Only the doubled braces are filled in: "" gives {"keys":1}, a sound record with nothing
        // gained, while null stores nothing at all.
        game.RestartOn(
            local is null ? null : $$"""{"keys":1{{local}}}""",
            cloud is null ? null : $$"""{"keys":2{{cloud}}}""");

        // Winner 0 means that a new game was written over both places. Two equal records go to the
        // file, and 900 gems in one place lose to a second unlocked level in the other.
        Assert.Equal((winner, winner), (game.Saved.keys, game.InCloud()!.keys));
        Assert.False(game.Saved.IsCorrupted());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_save_file_is_played_on_from_its_backup_with_no_database_beside_it(bool folderInItsPlace)
    {
        // The folder is made here and not by the driver because two games in turn must find the
        // same files in it.
        var folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "save.json.bak"), new SaveGameData { gems = 777 }.ToText());
            if (folderInItsPlace)
                Directory.CreateDirectory(Path.Combine(folder, "save.json"));

            using (var game = TestGame.AtHome(new DriverOptions { DataFolder = folder }))
            {
                Assert.Equal("777", game.TextOf("TopBar/Gems"));
                Collectables.Instance.AddGems(1);
                game.Tap("OpenSettings");
                game.Tap("Settings/SaveNow");
                // A folder named save.json cannot be replaced by a file, so the save must be
                // reported as failed.
                Assert.Equal(folderInItsPlace ? "Not saved" : "Saved!", game.TextOf("Settings/SaveNow"));
            }

            // A save that succeeds renews the backup too, hence 778; one that fails must leave the
            // 777 as it was.
            var backup = SaveGameData.FromText(File.ReadAllText(Path.Combine(folder, "save.json.bak")))!;
            Assert.Equal(folderInItsPlace ? 777 : 778, backup.gems);

            // With the folder still in the way, the cloud copy is where the gem that was earned lives on.
            using var again = TestGame.AtHome(new DriverOptions { DataFolder = folder });
            Assert.Equal("778", again.TextOf("TopBar/Gems"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Progress_that_equality_overlooks_still_comes_down_from_the_cloud()
    {
        using var game = TestGame.AtHome();

        // Equals leaves powerLevel out, so these two records count as equal. A start-up that
        // compared them by Equals alone would stay at 0; the cloud's 3 has to win by
        // IsMoreProgressed.
        game.RestartOn("{}", """{"powerLevel":3}""");

        Assert.Equal(3, game.Saved.powerLevel);
    }

    [Fact]
    public void A_scene_load_goes_back_to_the_file_unless_the_file_is_gone()
    {
        using var game = TestGame.AtHome(record => record.gems = 70);
        // These five gems are not saved, so the scene load drops them and shows the file's 70
        // again.
        Collectables.Instance.AddGems(5);
        ReloadHome(game);
        Assert.Equal("70", game.TextOf("TopBar/Gems"));

        // With nothing left to read, the gems must stay at 70 and not fall to a new game's 0.
        File.Delete(Path.Combine(game.DataFolder, "save.json"));
        ReloadHome(game);
        Assert.Equal("70", game.TextOf("TopBar/Gems"));
    }

    [Fact]
    public void A_scene_load_without_a_save_file_keeps_the_record_in_use_over_a_backup_kept_aside()
    {
        using var game = TestGame.AtHome();
        var save = Path.Combine(game.DataFolder, "save.json");
        game.Finish(() => new CloudSaveClient().Save(CloudDataHandler.SAVE_GAME_DATA_KEY, """{"gems":900}"""));
        // Neither local copy can be read now: the file is cut off and a folder takes the backup's
        // place. That leaves the cloud's 900 as the record to start on.
        File.WriteAllText(save, "{");
        File.Delete(save + ".bak");
        Directory.CreateDirectory(save + ".bak");
        game.Restart();
        Assert.Equal("900", game.TextOf("TopBar/Gems"));

        // The backup comes back, older than the record in use, which came from neither file.
        Directory.Delete(save + ".bak");
        File.WriteAllText(save + ".bak", new SaveGameData { gems = 777 }.ToText());
        Collectables.Instance.AddGems(1);
        // The cloud stays at 900 and the backup at 777, so once save.json is deleted the 901 can
        // come only from memory.
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: false);
        File.Delete(save);
        ReloadHome(game);
        Assert.Equal("901", game.TextOf("TopBar/Gems"));

        Collectables.Instance.AddGems(1);
        Assert.True(DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: false));
        Assert.Equal(902, game.Saved.gems);
        // The backup could not be read at the start, so saves in this run must not replace it,
        // even when they succeed.
        Assert.Equal(777, SaveGameData.FromText(File.ReadAllText(save + ".bak"))!.gems);
    }

    [Fact]
    public void After_a_failed_write_the_player_is_told_and_the_memory_stays_ahead_of_the_file()
    {
        using var game = TestGame.AtHome(record => record.gems = 70);
        // Saving goes by way of save.json.tmp. A folder of that name makes the write fail while
        // save.json itself stays readable.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, "save.json.tmp"));
        Collectables.Instance.AddGems(5);
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        Assert.Equal("Not saved", game.TextOf("Settings/SaveNow"));

        ReloadHome(game);
        // Unlike after a plain scene load, the readable file does not win here: it still holds 70,
        // and going back to it would lose the five gems that the player tried to save.
        Assert.Equal(("75", 70), (game.TextOf("TopBar/Gems"), game.Saved.gems));

        obstacle.Delete();
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        Assert.Equal(("Saved!", 75), (game.TextOf("Settings/SaveNow"), game.Saved.gems));
    }

    [Fact]
    public void Inactive_components_take_part_and_destroyed_ones_do_not()
    {
        using var game = TestGame.AtHome();
        Participant hidden = new(), destroyed = new();
        // Both objects are kept across scenes so that they are still there to hear the load that
        // ReloadHome sets off.
        game.App.Stage.Add(new SceneObject("Hidden").With(hidden).Hidden()).KeepAcrossScenes();
        game.App.Stage.Add(new SceneObject("Destroyed").With(destroyed)).KeepAcrossScenes();
        ReloadHome(game);
        // Destroyed between the load and the save, so it hears the first and must not hear the
        // second.
        destroyed.Owner.Destroy();
        game.Step();

        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: false);

        Assert.Equal(["load", "save"], hidden.Heard);
        Assert.Equal(["load"], destroyed.Heard);
    }

    [Fact]
    public void Overlong_decks_and_unknown_kinds_do_not_stop_the_game()
    {
        using var game = TestGame.InBattle(options: new DriverOptions
        {
            Record = record =>
            {
                // Added to a new game's four units and five spells, these make six of each. All
                // are then selected, where a new game selects four.
                record.unlockedUnits.AddRange([UnitName.Monk, (UnitName)999]);
                record.unlockedSpells.Add((SpellName)(-1));
                (record.selectedUnits, record.selectedSpells) = ([.. record.unlockedUnits], [.. record.unlockedSpells]);
            },
        });

        game.Run(1);

        // The unit that is known must survive, which shows that the odd values did not cost the
        // player the whole record.
        Assert.Contains(UnitName.Monk, game.Saved.unlockedUnits);
    }

    /// <summary>
    /// Loads the scene within the same run, then steps the game so that the load has taken effect
    /// before the screen is read.
    /// </summary>
    private static void ReloadHome(GameDriver game)
    {
        game.App.Stage.Load(SceneNames.Home);
        game.Step(2);
    }

    private sealed class Participant : Component, IDataLoading, IDataSaving
    {
        /// <summary>
        /// Keeps the calls in order and with repeats, so comparing the whole list also catches a
        /// second load or save.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void LoadData(SaveGameData data) => Heard.Add("load");

        public void SaveData(SaveGameData data) => Heard.Add("save");
    }
}
