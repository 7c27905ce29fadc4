using System.Globalization;
using System.Text.Json;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Persistence;

/// <summary>The record's copy in the cloud: read once at start-up, written whole by every save that asks.</summary>
public sealed partial class CloudDataHandler
{
    public const string SAVE_GAME_DATA_KEY = "GameDataBlob";

    private const string TicketsKey = "weeklyTickets";
    private const string LedgerKey = "weeklyTicketLedger";

    private const string Refused =
        "The cloud's record has changed since this machine last synced with it, so this save is not written there. " +
        "The next start-up merges the two.";
    private const string LeftForStartUp =
        "The cloud's record has changed since this machine last synced with it, so it is left for the next start-up.";

    private readonly CloudSaveClient cloudSaveClient = new();
    private readonly string? lastSyncPath;
    private Task lastWrite = Task.CompletedTask;
    private Sync sync = Sync.Unread;

    // The revision that the next write replaces: 0 while the cloud holds no record, null from a backend without any.
    private long? baseRevision;
    private LastSync? lastSync;

    // The fingerprint of the file's text while it descends from this machine's last sync, and null otherwise.
    private string? fileSavedHere;
    private bool fileDescendsFromSync;

    /// <summary>A handler that remembers its last sync in the file given, or for this run only.</summary>
    public CloudDataHandler(string? lastSyncPath = null)
    {
        this.lastSyncPath = lastSyncPath;
        lastSync = lastSyncPath is null ? null : LastSync.Read(lastSyncPath);
    }

    private enum Sync
    {
        /// <summary>The start-up read failed: a write first looks whether the cloud has changed since.</summary>
        Unread,

        Synced,

        /// <summary>Another machine has written since: nothing is written until the next start-up merges.</summary>
        Behind,
    }

    public event Action<OnCloudDataLoadedArgs>? OnCloudDataLoaded;

    private static string Server => Outside.Services.Connection.Server?.AbsoluteUri ?? "";

    private static string Player => Outside.Services.SignIn.PlayerId;

    public void LoadCloudSave() => App.Current.Launch(AnnounceAsync(ReadAsync));

    /// <summary>Sends the record as it is now, once the writes before it have ended.</summary>
    public void SaveCloudSave(SaveGameData gameData)
    {
        var values = new Dictionary<string, object> { [SAVE_GAME_DATA_KEY] = gameData.ToText() };
        App.Current.Launch(lastWrite = WriteRecordAsync(lastWrite, values));
    }

    /// <summary>
    /// Whether the file's record at start-up is simply newer than the cloud's: the cloud still holds what this machine
    /// last synced, and the file holds what was saved here since. Otherwise the progress order decides.
    /// </summary>
    public bool LocalIsNewer(SaveGameData? local)
    {
        var savedHere = local is not null && !local.IsCorrupted() && lastSync is { } last
            && last.IsWith(Server, Player) && last.Saved == LastSync.Fingerprint(local);
        if (sync != Sync.Synced)
        {
            (fileDescendsFromSync, fileSavedHere) = (savedHere, savedHere ? lastSync!.Saved : null);
            return false;
        }

        fileDescendsFromSync = true;
        if (savedHere && baseRevision is { } held && held == lastSync!.Revision)
        {
            fileSavedHere = lastSync.Saved;
            Log.Info(
                "The cloud holds what this machine last synced, and the file was saved here since. Using local data.");
            return true;
        }

        // Until the chosen record is in the file, the file is not what this sync vouches for.
        fileSavedHere = null;
        Remember(baseRevision);
        return false;
    }

    /// <summary>Notes what the file now holds: the record just saved, or null when that save failed.</summary>
    public void NoteFileSaved(SaveGameData? saved)
    {
        fileSavedHere = saved is not null && fileDescendsFromSync ? LastSync.Fingerprint(saved) : null;
        if (lastSync is { } last && last.Saved != fileSavedHere)
            Remember(last with { Saved = fileSavedHere });
    }

    public async Task<int> GetWeeklyTicketsAsync() =>
        int.TryParse(await LoadTextAsync(TicketsKey), CultureInfo.InvariantCulture, out var tickets) ? tickets : 0;

    /// <summary>The tickets won, by the backend's key for each win. Empty when it cannot be had.</summary>
    public async Task<Dictionary<string, int>> GetWeeklyTicketLedgerAsync()
    {
        try
        {
            return await LoadTextAsync(LedgerKey) is { Length: > 0 } text
                ? JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? []
                : [];
        }
        catch (Exception error)
        {
            Log.Warning($"Ledger load failed: {error.Message}");
            return [];
        }
    }

    private async Task<string?> LoadTextAsync(string key) =>
        (await cloudSaveClient.Load([key]))?.GetValueOrDefault(key);

    private async Task AnnounceAsync(Func<Task<SaveGameData?>> read)
    {
        SaveGameData? record = null;
        try
        {
            record = await read();
        }
        catch (Exception error)
        {
            // Start-up waits for the announcement, whatever a server has answered.
            Log.Info($"Error loading cloud save: {error.Message}");
        }

        OnCloudDataLoaded?.Invoke(new OnCloudDataLoadedArgs(record));
    }

    private async Task<SaveGameData?> ReadAsync()
    {
        var answer = CloudSaveClient.Required(await cloudSaveClient.LoadRevised([SAVE_GAME_DATA_KEY]));
        if (answer.Values.TryGetValue(SAVE_GAME_DATA_KEY, out var text))
        {
            Log.Info("Found Single Blob JSON");
            (sync, baseRevision) = (Sync.Synced, answer.Revisions?.GetValueOrDefault(SAVE_GAME_DATA_KEY));
            return SaveGameData.FromText(text);
        }

        Log.Info("Single Key is missing. Load the old values");
        var record = await ReadOlderLayoutAsync();
        (sync, baseRevision) = (Sync.Synced, 0);
        if (record is not null)
            SaveCloudSave(record);
        return record;
    }

    private async Task WriteRecordAsync(Task earlier, Dictionary<string, object> values)
    {
        await earlier;
        try
        {
            if (sync == Sync.Unread && !await MayWriteUnreadAsync())
                return;
            if (sync == Sync.Behind)
            {
                Log.Info(LeftForStartUp);
                return;
            }

            var basedOn = baseRevision is { } held ? new Dictionary<string, long> { [SAVE_GAME_DATA_KEY] = held } : [];
            if (await cloudSaveClient.Save(values, basedOn) is not { } revisions)
                return;

            Log.Info("Cloud save saved (single key).");
            baseRevision = revisions.TryGetValue(SAVE_GAME_DATA_KEY, out var revision) ? revision : null;
            Remember(baseRevision);
        }
        catch (CloudStoreException error) when (error.Code == BackendError.Conflict)
        {
            sync = Sync.Behind;
            Log.Warning($"{Refused} ({error.Message})");
        }
        catch (Exception error)
        {
            Log.Info($"Error saving cloud save: {error.Message}");
        }
    }

    /// <summary>
    /// After a failed start-up read, the cloud may be written when it holds no record, or still holds the one that
    /// this machine last synced while the file holds what was saved here since.
    /// </summary>
    private async Task<bool> MayWriteUnreadAsync()
    {
        bool unchanged;
        long held;
        try
        {
            var answer = CloudSaveClient.Required(await cloudSaveClient.LoadRevised([SAVE_GAME_DATA_KEY]));
            if (answer.Values.ContainsKey(SAVE_GAME_DATA_KEY))
            {
                held = answer.Revisions?.GetValueOrDefault(SAVE_GAME_DATA_KEY) ?? -1;
                unchanged = fileDescendsFromSync && lastSync is { } last && last.IsWith(Server, Player)
                    && last.Revision == held;
            }
            else
            {
                // The older layout holds a record too, which only the start-up merges.
                held = 0;
                unchanged = !HoldsOlderLayout(CloudSaveClient.Required(await cloudSaveClient.LoadAll()));
            }
        }
        catch (BackendException error)
        {
            Log.Info(
                $"The cloud was not read at start-up and cannot be read now, so it is not written: {error.Message}");
            return false;
        }

        if (!unchanged)
        {
            sync = Sync.Behind;
            Log.Info(LeftForStartUp);
            return false;
        }

        Log.Info(
            "The cloud was not read at start-up, but is as this machine last synced it, so it is written.");
        (sync, baseRevision, fileDescendsFromSync) = (Sync.Synced, held, true);
        return true;
    }

    private void Remember(long? revision) => Remember(new LastSync(Server, Player, revision, fileSavedHere));

    private void Remember(LastSync remembered)
    {
        lastSync = remembered;
        if (lastSyncPath is not null)
            remembered.Write(lastSyncPath);
    }

    private void Write(Dictionary<string, object> values, string successLine) =>
        App.Current.Launch(lastWrite = WriteAsync(lastWrite, values, successLine));

    private async Task WriteAsync(Task earlier, Dictionary<string, object> values, string successLine)
    {
        await earlier;
        try
        {
            if (await cloudSaveClient.Save(values))
                Log.Info(successLine);
        }
        catch (Exception error)
        {
            Log.Info($"Error saving cloud save: {error.Message}");
        }
    }

    /// <summary>The cloud's record; null when it has none, or none that could be read.</summary>
    public sealed record OnCloudDataLoadedArgs(SaveGameData? cloudData);
}
