/*
 * Checks that preferences survive restarts, damaged files and failed writes. The tests set values
 * through the current preferences, make a write happen by flushing, restarting, loading a scene or
 * letting time pass, and then look at the file itself or read the values back. A folder placed at
 * the path of the temporary file stands in the way of a write until it is deleted.
 */
using System.Text.Json.Nodes;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestApp app = new();

    /// <summary>
    /// Looked up at each use, so after a restart it gives the preferences of the new app.
    /// </summary>
    private static Preferences Saved => Preferences.Current;

    private string FilePath => Path.Combine(app.DataFolder, "preferences.json");

    public void Dispose() => app.Dispose();

    [Fact]
    public void Values_survive_a_restart_and_one_of_another_type_counts_as_absent()
    {
        Saved.SetInt("Level", -3);
        Saved.SetFloat("Volume", 0.35f);
        Saved.SetString("Name", "Zoë \"勇者\"");
        app.Restart();

        Assert.Equal((-3, 0.35f, "Zoë \"勇者\""),
            (Saved.GetInt("Level"), Saved.GetFloat("Volume"), Saved.GetString("Name")));
        // Text is no integer, nor is 0.35, and an integer is no text: each falls back to the
        // default given.
        Assert.Equal((7, 7, "none"),
            (Saved.GetInt("Name", 7), Saved.GetInt("Volume", 7), Saved.GetString("Level", "none")));
        Assert.Equal([FilePath], Directory.GetFiles(app.DataFolder));
    }

    /// <summary>
    /// Some of these are well-formed JSON but no object; others are cut off, name a key twice or
    /// hold half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{ "Name": "Ro""")]
    [InlineData("""{ "Name": "a", "Name": "b" }""")]
    [InlineData("""{ "Name": "\ud800" }""")]
    public void A_damaged_file_is_set_aside_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(FilePath, text);
        app.Restart();

        Assert.Equal("none", Saved.GetString("Name", "none"));
        // The damaged text is kept word for word beside the file, so nothing the player had is
        // lost.
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.Single(app.Messages);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again_at_the_next_scene_load()
    {
        Saved.SetInt("Level", 1);
        Saved.Flush();
        // No file can be created where a folder has the name, so the write fails before it touches
        // the old file.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Saved.SetInt("Level", 2);
        Saved.Flush();
        Assert.Contains("1", File.ReadAllText(FilePath));
        Assert.Single(app.Messages);

        obstacle.Delete();
        app.Stage.Register(new Scene("Home", () => []));
        // No value changes here: the load alone must bring the pending write about.
        app.Stage.Load("Home");
        app.Step();
        Assert.Contains("2", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Changes_reach_the_disk_within_a_second_of_play_and_those_close_together_in_one_write()
    {
        Saved.SetInt("Level", 1);
        app.Run(Preferences.WriteDelay - 0.1f);
        Assert.False(File.Exists(FilePath));

        Saved.SetInt("Level", 2);
        Saved.SetString("Name", "Ro");
        // Ends 0.1 seconds after the delay counted from the first change. The later changes must
        // join that write and not put it off.
        app.Run(0.2f);

        // What a game that dies now leaves behind.
        var written = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal((2, "Ro"), (written["Level"]!.GetValue<int>(), written["Name"]!.GetValue<string>()));
        Assert.Empty(Directory.GetFiles(app.DataFolder, "*.tmp"));
    }

    [Fact]
    public void A_timed_write_that_fails_is_reported_once_and_tried_again_at_the_next_change()
    {
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Saved.SetInt("Level", 1);
        // Long enough for several delays, yet only one message may come.
        app.Run(5);
        Assert.Single(app.Messages);
        Assert.False(File.Exists(FilePath));

        obstacle.Delete();
        Saved.SetInt("Level", 3);
        app.Run(1);
        Assert.Contains("3", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_folder_is_synced_after_a_rename_where_the_platform_has_the_call()
    {
        AtomicFile.Write(FilePath, "{}");

        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), AtomicFile.FlushFolderOf(FilePath));
        // A missing folder gives false on every platform instead of throwing.
        Assert.False(AtomicFile.FlushFolderOf(Path.Combine(app.DataFolder, "gone", "preferences.json")));
    }

    [Fact]
    public void A_number_that_cannot_be_written_is_refused_before_it_spoils_the_rest()
    {
        Saved.SetInt("Level", 4);
        // JSON has no number for NaN. Refusing it here, not at the write, lets the level still be
        // saved.
        Assert.Throws<ArgumentOutOfRangeException>(() => Saved.SetFloat("Volume", float.NaN));
        app.Restart();

        Assert.Equal(4, Saved.GetInt("Level"));
    }
}
