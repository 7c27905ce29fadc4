using System.Text.Json;

namespace Tamberwick.Game.Persistence;

/// <summary>Keeps the record in a file, beside a backup of the last version that was read back whole.</summary>
public sealed class FileDataHandler(string dataDirPath, SaveSettings settings)
{
    private const string BackupExtension = ".bak";
    private const string RolledBack = "Data could not be verified and was rolled back to previous version.";

    private readonly string path = Path.Combine(dataDirPath, settings.FileName);

    private readonly BackupRule backup = new();

    private string BackupPath => path + BackupExtension;

    /// <summary>The file's record, or null. It can be a corrupted one when the backup is no better.</summary>
    public SaveGameData? Load(bool allowRestoreFromBackup)
    {
        var record = Read(allowRestoreFromBackup);
        if (allowRestoreFromBackup && (record is null || record.IsCorrupted()) && Exists(BackupPath))
            backup.FoundNeither();
        return record;
    }

    /// <summary>
    /// The file's own record when it is there and sound, and otherwise null. Nothing is restored from the backup: this
    /// is for a caller that already plays on a record, which it keeps, and which its next save writes.
    /// </summary>
    public SaveGameData? LoadOwn()
    {
        if (!Exists(path))
            return null;
        if (Read(path, out var record) is not { } problem)
            return record;

        Log.Warning($"{path} could not be read, so the record in use is kept and the next save writes it: {problem}");
        if (File.Exists(path))
            SetAside(path);
        return null;
    }

    /// <summary>Whether the file holds this text of a record, whatever a save may have said.</summary>
    public bool Holds(string text)
    {
        try
        {
            var held = File.ReadAllText(path);
            return (settings.UseEncryption ? EncryptDecrypt(held) : held) == text;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            return false;
        }
    }

    /// <summary>Writes the record and says whether the file now holds it.</summary>
    public bool Save(SaveGameData data)
    {
        try
        {
            Directory.CreateDirectory(dataDirPath);
            var text = data.ToText();
            AtomicFile.Write(path, settings.UseEncryption ? EncryptDecrypt(text) : text);
            if (Read(allowRestoreFromBackup: true) is not { } verified || verified.IsCorrupted())
                throw new IOException("Data could not be verified and backup could not be created.");

            // The read has undone a corrupted record, and said so; any other record that did not come back is an error.
            if (verified.ToText() != text)
                return data.IsCorrupted() ? false : throw new IOException("The file did not keep the record.");

            if (PrepareBackup())
            {
                AtomicFile.Write(BackupPath, File.ReadAllBytes(path));
                backup.Replaced();
            }

            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Error($"Error saving data to {path}: {error.Message}");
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
            Log.Warning(RolledBack);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Info($"Error rolling back data from {backupPath}: {error.Message}");
            return false;
        }
    }

    private static bool Exists(string file) => File.Exists(file) || Directory.Exists(file);

    private static bool SetAside(string file)
    {
        try
        {
            AtomicFile.SetAside(file);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Warning($"No copy of {file} could be kept: {error.Message}");
            return false;
        }
    }

    private SaveGameData? Read(bool allowRestoreFromBackup)
    {
        SaveGameData? record = null;
        string? problem;
        if (Exists(path))
            problem = Read(path, out record);
        else if (allowRestoreFromBackup && Exists(BackupPath))
            problem = "The file is missing.";
        else
            return null;

        if (problem is null)
            return record;

        if (!allowRestoreFromBackup)
        {
            Log.Error($"Rollback failed. Data could not be loaded.{problem}");
            SetAside(BackupPath);
            return record;
        }

        Log.Info($"Error loading data from file. Attempting to roll back {path}: {problem}");
        if (File.Exists(path))
            SetAside(path);
        if (AttemptRollback(path))
            return Read(allowRestoreFromBackup: false);

        // A full disk, or a folder in the file's place, has no room for the rollback, but the backup can still be
        // read where it lies.
        if (Read(BackupPath, out var backup) is not null)
            return record;
        Log.Warning(RolledBack);
        return backup;
    }

    /// <summary>Keeps the backup aside if need be, and says whether it may take the file's new content.</summary>
    private bool PrepareBackup()
    {
        switch (backup.Next(Exists(BackupPath), () => Read(BackupPath, out _) is null))
        {
            case BackupRule.Step.Replace:
                return true;
            case BackupRule.Step.SetAsideAndReplace:
                return File.Exists(BackupPath) && SetAside(BackupPath);
            default:
                if (backup.Kept())
                {
                    Log.Warning(
                        $"{BackupPath} is kept as it is, as the record in use came from neither it nor the save file.");
                }

                return false;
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
