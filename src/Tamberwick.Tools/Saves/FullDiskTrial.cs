/*
 * Checks that a full disk costs the player no saved progress. Run makes a folder of its own on a
 * small disk and removes it afterwards, while Play goes through the stages in order, each building
 * on the record that the last one left. Fill uses up the free space with a ballast file, and
 * deleting that file makes room again.
 */
namespace Tamberwick.Tools.Saves;

/// <summary>Plays on a disk that is really full: at a first start, in mid-game, and with a damaged save besides.</summary>
public static class FullDiskTrial
{
    private const long MostToFill = 64 << 20;

    public static void Run(DirectoryInfo disk)
    {
        // The limit keeps Fill from filling a large disk.
        GameFault.Unless(disk.Exists && new DriveInfo(disk.FullName).TotalSize <= MostToFill,
            $"{disk} is not a folder on a disk of at most {MostToFill >> 20} MB.");
        var folder = disk.CreateSubdirectory($"tamberwick-{Guid.NewGuid():N}").FullName;
        try
        {
            Play(folder, ballast: Path.Combine(folder, "ballast"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(string folder, string ballast)
    {
        Fill(ballast);
        using (var game = Progress.Resume(folder))
        {
            GameFault.Unless(!Progress.Advance(game), "A save to a full disk was taken for a success.");
            File.Delete(ballast);
            // Two gems, as this save also carries the one whose save failed.
            GameFault.Unless(Progress.Advance(game) && game.Saved.gems == 2, "The game did not catch up with room to.");
        }

        using (var game = Progress.Resume(folder))
        {
            Fill(ballast);
            GameFault.Unless(!Progress.Advance(game) && game.Saved.gems == 2, "A failed save spoilt the one before.");
        }

        // The database may have had room of its own for the third gem.
        Fill(ballast);
        using (Progress.Resume(folder))
            GameFault.Unless(Progress.Gems is 2 or 3, "A start on a full disk lost the record.");

        // With the databases gone and save.json cut to a lone brace, the record has to come from
        // the backup. Deleting frees space, hence the new Fill.
        foreach (var database in Directory.GetFiles(folder, "backend.db*"))
            File.Delete(database);
        File.WriteAllText(Path.Combine(folder, "save.json"), "{");
        Fill(ballast);
        using (Progress.Resume(folder))
            GameFault.Unless(Progress.Gems is 2 or 3, "The backup was passed over, as there was no room to restore it.");
    }

    private static void Fill(string ballast)
    {
        // Append lets a later call extend the ballast, and without a buffer each write meets the
        // full disk inside the try.
        using var file = new FileStream(ballast, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            for (var block = new byte[512]; ;)
                file.Write(block);
        }
        catch (IOException)
        {
            // It is full.
        }
    }
}
