using System.Text;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Persistence;

public sealed class FileDataHandlerTests : IDisposable
{
    private static readonly SaveSettings Plain = new("save.json", false, "abcdefghijklm", UseCloudSave: false);

    // Stopped at the consent, the game lends its log and its folder and writes no record of its own.
    private readonly GameDriver game = new(new DriverOptions { Consented = false });

    private string SavePath => Path.Combine(game.DataFolder, Plain.FileName);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"gems":90,"ru""")]
    [InlineData("""{"gems":90,"perks":null}""")]
    [InlineData("""{"gems":90,"unlockedUnits":[]}""")]
    public void A_damaged_file_is_set_aside_and_gives_way_to_its_backup(string damage)
    {
        Handler().Save(new SaveGameData { gems = 70 });
        File.WriteAllText(SavePath, damage);

        Assert.Equal(70, Handler().Load(true)!.gems);
        Assert.Equal(File.ReadAllText(SavePath + ".bak"), File.ReadAllText(SavePath));
        Assert.Equal(damage, File.ReadAllText(SavePath + ".damaged"));
    }

    [Fact]
    public void A_corrupted_record_is_not_saved_over_a_sound_one()
    {
        Assert.True(Handler().Save(new SaveGameData { gems = 70 }));

        Assert.False(Handler().Save(new SaveGameData { gems = 90, unlockedUnits = [] }));
        Assert.Equal(70, Handler().Load(false)!.gems);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_record_whole()
    {
        Handler().Save(new SaveGameData { gems = 70 });
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.False(Handler().Save(new SaveGameData { gems = 90 }));
        Assert.Equal(70, Handler().Load(false)!.gems);
    }

    [Fact]
    public void The_backup_is_read_even_when_it_cannot_be_copied_back()
    {
        Handler().Save(new SaveGameData { gems = 70 });
        File.WriteAllText(SavePath, "{");
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.Equal(70, Handler().Load(true)?.gems);
    }

    [Fact]
    public void A_scrambled_file_reads_only_with_its_word_and_outlives_a_wrong_one()
    {
        var scrambled = Plain with { UseEncryption = true };
        Handler(scrambled).Save(new SaveGameData { gems = 70 });
        var bytes = File.ReadAllBytes(SavePath);
        Assert.Equal(['{' ^ 'a', '"' ^ 'b'], bytes[..2].Select(unit => (int)unit));
        Assert.DoesNotContain("gems", Encoding.UTF8.GetString(bytes));
        Assert.Equal(70, Handler(scrambled).Load(true)!.gems);

        Assert.Null(Handler().Load(true));
        Handler().Save(new SaveGameData());
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged"));
    }

    private FileDataHandler Handler(SaveSettings? settings = null) => new(game.DataFolder, settings ?? Plain);
}
