using Tamberwick.Game.Persistence;
using Tamberwick.Services.Online;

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
        // Random damage seldom lands in the few hundred bytes that say what the tables are, or in the hundred of the
        // header that say how to read the file, and seldom leaves the rest whole. So on seeds that three divides the
        // database takes one flipped bit in the tables' text instead, and on the next seeds one in the header. Its draws
        // are taken all the same, so that the other files keep their damage.
        foreach (var name in damaged)
        {
            var path = Path.Combine(folder, name);
            var bytes = File.ReadAllBytes(path);
            var damage = Damaged(bytes.ToArray(), random);
            File.WriteAllBytes(path, (name, seed % 3) switch
            {
                (Database, 0) => SchemaHit(bytes, new Random(~seed)),
                (Database, 1) => HeaderHit(bytes, new Random(~seed)),
                _ => damage,
            });
        }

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
        GameFault.Unless(game.Services.SignIn.PlayerId is { Length: > 0 } && Serves(game), "The backend did not recover.");
    }

    /// <summary>Whether the backend keeps the cloud copy and takes scores, each of which reads other tables.</summary>
    private static bool Serves(GameDriver game)
    {
        try
        {
            game.Score(wave: 1, kills: 1);
            var stored = game.Finish(() => new CloudSaveClient().Load(["GameDataBlob"]));
            return stored?.GetValueOrDefault("GameDataBlob") == game.Saved.ToText();
        }
        catch (BackendException)
        {
            return false;
        }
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

    /// <summary>Flips one bit of the header, which holds the page size, the versions and the formats.</summary>
    private static byte[] HeaderHit(byte[] bytes, Random random)
    {
        if (bytes.Length > 0)
            bytes[random.Next(Math.Min(100, bytes.Length))] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    /// <summary>Flips one bit of one letter in the text of a statement that made a table or an index.</summary>
    private static byte[] SchemaHit(byte[] bytes, Random random)
    {
        var letters = new List<int>();
        var create = "CREATE "u8;
        for (var at = bytes.AsSpan().IndexOf(create); at >= 0;)
        {
            var end = at + create.Length;
            for (; end < bytes.Length && bytes[end] is >= 0x20 and < 0x7f or (byte)'\n'; end++)
            {
                if (char.IsAsciiLetterLower((char)bytes[end]))
                    letters.Add(end);
            }

            var next = bytes.AsSpan(end).IndexOf(create);
            at = next < 0 ? -1 : end + next;
        }

        if (letters.Count > 0)
            bytes[letters[random.Next(letters.Count)]] ^= (byte)(1 << random.Next(5));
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
