using Tamberwick.Game.Persistence;

namespace Tamberwick.Tools.Saves;

/// <summary>Starts the game on copies of one player's folder, with some of its files truncated or garbled.</summary>
public sealed class DamageTrial : IDisposable
{
    private const string Save = "save.json", Backup = "save.json.bak", Database = "backend.db";

    private static readonly string[] files = [Save, Backup, Database, "preferences.json"];

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tamberwick-");
    private readonly string sound;
    private readonly string record;

    public DamageTrial()
    {
        sound = Path.Combine(scratch.FullName, "sound");
        using var game = new GameDriver(new DriverOptions { DataFolder = sound, Record = Records.Rich });
        game.Score(wave: 12, kills: 300);
        game.StartRun();
        Progress.Advance(game);
        record = game.Saved.ToText();
    }

    public void Run(int seed)
    {
        var random = new Random(seed);
        var folder = CopyOfSoundFolder();

        // The seeds go round every choice of files.
        var damaged = files.Where((_, i) => ((seed % 15 + 1) >> i & 1) == 1).ToList();
        foreach (var path in damaged.Select(name => Path.Combine(folder, name)))
            File.WriteAllBytes(path, Damaged(File.ReadAllBytes(path), random));

        // A changed digit leaves a record as sound as any. Then all we can ask is that the game goes on.
        var passesForSound = damaged.Exists(name => name is Save or Backup
            && Progress.GemsIn(Path.Combine(folder, name)) is not null);
        var hasWholeCopy = !new[] { Save, Backup, Database }.All(damaged.Contains);

        using var game = Progress.Resume(folder);
        GameFault.Unless(passesForSound || !hasWholeCopy || DataPersistenceManager.Instance.Record.ToText() == record,
            $"Progress was lost with {string.Join(" and ", damaged)}.");
        GameFault.Unless(Progress.Advance(game), "The game could not save again.");
        game.Restart();
        game.RunUntil(() => game.Shows("HomeScreens"));
        GameFault.Unless(game.Services.SignIn.PlayerId is { Length: > 0 }, "The backend did not recover.");
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static byte[] Damaged(byte[] bytes, Random random)
    {
        var start = random.Next(bytes.Length);
        var stretch = bytes.AsSpan(start, random.Next(bytes.Length - start) + 1);
        switch (random.Next(5))
        {
            case 0:
                return [];
            case 1:
                return bytes[..start];
            case 2:
                stretch.Clear();
                break;
            case 3:
                random.NextBytes(stretch);
                break;
            default:
                for (var flips = 1 + bytes.Length / 2000; flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
        }

        return bytes;
    }

    private string CopyOfSoundFolder()
    {
        var folder = scratch.CreateSubdirectory("damaged");
        folder.Delete(recursive: true);
        foreach (var file in Directory.GetFiles(sound, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.FullName, Path.GetRelativePath(sound, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder.FullName;
    }
}
