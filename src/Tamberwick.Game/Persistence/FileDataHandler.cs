using System.Text.Json;

namespace Tamberwick.Game.Persistence;

/// <summary>Keeps the record in a file, beside a backup of the last version that was read back whole.</summary>
public sealed class FileDataHandler(string dataDirPath, SaveSettings settings)
{
    private const string BackupExtension = ".bak";

    private readonly string path = Path.Combine(dataDirPath, settings.FileName);

    /// <summary>The file's record, or null. It can be a corrupted one when the backup is no better.</summary>
    public SaveGameData? Load(bool allowRestoreFromBackup)
    {
        if (!File.Exists(path))
            return null;

        if (Read(path, out var record) is not { } problem)
            return record;

        if (!allowRestoreFromBackup)
        {
            Log.Error($"Rollback failed. Data could not be loaded.{problem}");
            SetAside(path + BackupExtension);
            return record;
        }

        Log.Info($"Error loading data from file. Attempting to roll back {path}: {problem}");
        SetAside(path);
        if (AttemptRollback(path))
            return Load(allowRestoreFromBackup: false);

        // A full disk has no room for the rollback, but the backup can still be read where it lies.
        return Read(path + BackupExtension, out var backup) is null ? backup : record;
    }

    /// <summary>Writes the record and says whether the file now holds it.</summary>
    public bool Save(SaveGameData data)
    {
        try
        {
            Directory.CreateDirectory(dataDirPath);
            var text = data.ToText();
            AtomicFile.Write(path, settings.UseEncryption ? EncryptDecrypt(text) : text);
            if (Load(allowRestoreFromBackup: true) is not { } verified || verified.IsCorrupted())
                throw new IOException("Data could not be verified and backup could not be created.");

            AtomicFile.Write(path + BackupExtension, File.ReadAllBytes(path));
            return verified.ToText() == text;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Info($"Error saving data to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Scrambles a text, or unscrambles it. This keeps out idle eyes and no more.</summary>
    public string EncryptDecrypt(string data)
    {
        var word = settings.EncryptionCodeWord;
        return string.Concat(data.Select((unit, i) => (char)(unit ^ word[i % word.Length])));
    }

    public bool AttemptRollback(string fullPath)
    {
        var backupPath = fullPath + BackupExtension;
        try
        {
            if (!File.Exists(backupPath))
                throw new IOException("Tried to roll back but backup file does not exist.");

            AtomicFile.Write(fullPath, File.ReadAllBytes(backupPath));
            Log.Warning("Data could not be verified and was rolled back to previous version.");
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Info($"Error rolling back data from {backupPath}: {error.Message}");
            return false;
        }
    }

    private static void SetAside(string file)
    {
        try
        {
            AtomicFile.SetAside(file);
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Warning($"No copy of {file} could be kept: {error.Message}");
        }
    }

    /// <summary>Returns what is wrong with a file, or null when its record is sound.</summary>
    private string? Read(string file, out SaveGameData? record)
    {
        record = null;
        try
        {
            var text = File.ReadAllText(file);
            record = SaveGameData.FromText(settings.UseEncryption ? EncryptDecrypt(text) : text);
            return record is null ? "The file holds no record." : record.IsCorrupted() ? "Data is corrupted." : null;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskFault(error))
        {
            return error.Message;
        }
    }
}
