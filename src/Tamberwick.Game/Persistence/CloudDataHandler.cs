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
    private readonly CloudSync sync;
    private Task lastWrite = Task.CompletedTask;

    /// <summary>A handler that remembers its last sync in the file given, or for this run only.</summary>
    public CloudDataHandler(string? lastSyncPath = null) => sync = new(lastSyncPath, () => (Server, Player));

    public event Action<OnCloudDataLoadedArgs>? OnCloudDataLoaded;

    private static string Server => Outside.Services.Connection.Server?.AbsoluteUri ?? "";

    private static string Player => Outside.Services.SignIn.PlayerId;

    public void LoadCloudSave() => App.Current.Launch(AnnounceAsync(ReadAsync));

    /// <summary>
    /// Sends the record as it is now, once the writes before it have ended. A save of the file names its number, so
    /// that the last sync knows which of the file's texts descend from what the cloud then holds.
    /// </summary>
    public void SaveCloudSave(SaveGameData gameData, int? save = null)
    {
        var text = gameData.ToText();
        App.Current.Launch(lastWrite = WriteRecordAsync(lastWrite, text, written => sync.Wrote(written, save)));
    }

    /// <summary>
    /// Whether the file's record at start-up, of this fingerprint, is simply newer than the cloud's: the cloud still
    /// holds what this machine last synced, and the file holds what was saved here since.
    /// </summary>
    public bool LocalIsNewer(string? file) => sync.LocalIsNewer(file);

    /// <summary>Start-up found the file holding this fingerprint, or no sound record, and took this record.</summary>
    public void StartedFrom(string? file, SaveGameData chosen) => sync.StartedFrom(file, chosen);

    /// <summary>
    /// Notes a text before it replaces the file, and before it is sent when <paramref name="toCloud"/>; gives the save's
    /// number.
    /// </summary>
    public int FileSaving(string text, bool toCloud) => sync.Saving(text, toCloud);

    /// <summary>Notes whether the file holds the text of that save now.</summary>
    public void FileSaved(int save, string text, bool inFile) => sync.Saved(save, text, inFile);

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
            sync.Read(CloudCopy.Of(text, answer.Revisions?.GetValueOrDefault(SAVE_GAME_DATA_KEY)));
            return SaveGameData.FromText(text);
        }

        Log.Info("Single Key is missing. Load the old values");
        var record = await ReadOlderLayoutAsync();
        sync.Read(CloudCopy.Nothing);
        if (record is not null)
            await (lastWrite = WriteRecordAsync(lastWrite, record.ToText(), sync.Read));
        return record;
    }

    /// <summary>Writes a text in place of the copy last read or written, and tells what the cloud then holds.</summary>
    private async Task WriteRecordAsync(Task earlier, string text, Action<CloudCopy> wrote)
    {
        await earlier;
        try
        {
            if (sync.Now == CloudSync.Stance.Unread && !await SyncBeforeFirstWriteAsync())
            {
                sync.NotWritten(text);
                return;
            }

            if (sync.Now == CloudSync.Stance.Behind)
            {
                sync.NotWritten(text);
                Log.Info(LeftForStartUp);
                return;
            }

            var held = sync.Base!;
            var values = new Dictionary<string, object> { [SAVE_GAME_DATA_KEY] = text };
            var basedOn = held.Revision is { } revision
                ? new Dictionary<string, long> { [SAVE_GAME_DATA_KEY] = revision }
                : [];
            var replacing = new Dictionary<string, string> { [SAVE_GAME_DATA_KEY] = held.Content };
            // A failure other than a conflict may have come after the text was stored, so the text stays noted: it
            // vouches only for a cloud that holds it.
            if (await cloudSaveClient.Save(values, basedOn, replacing) is not { } revisions)
                return;

            Log.Info("Cloud save saved (single key).");
            wrote(CloudCopy.Of(text, revisions.TryGetValue(SAVE_GAME_DATA_KEY, out var written) ? written : null));
        }
        catch (CloudStoreException error) when (error.Code == BackendError.Conflict)
        {
            sync.FellBehind();
            sync.NotWritten(text);
            Log.Warning($"{Refused} ({error.Message})");
        }
        catch (Exception error)
        {
            Log.Info($"Error saving cloud save: {error.Message}");
        }
    }

    /// <summary>
    /// After a failed start-up read, reads the cloud before the first write, and says whether the write may go ahead:
    /// when the cloud holds no record, or still holds the one that this machine last synced while the file descends
    /// from that. Otherwise the cloud is left for the next start-up.
    /// </summary>
    private async Task<bool> SyncBeforeFirstWriteAsync()
    {
        CloudCopy now;
        bool may;
        try
        {
            var answer = CloudSaveClient.Required(await cloudSaveClient.LoadRevised([SAVE_GAME_DATA_KEY]));
            if (answer.Values.TryGetValue(SAVE_GAME_DATA_KEY, out var text))
            {
                now = CloudCopy.Of(text, answer.Revisions?.GetValueOrDefault(SAVE_GAME_DATA_KEY));
                may = sync.MayWriteOver(now);
            }
            else
            {
                // The older layout holds a record too, which only the start-up merges.
                now = CloudCopy.Nothing;
                may = !HoldsOlderLayout(CloudSaveClient.Required(await cloudSaveClient.LoadAll()));
            }
        }
        catch (BackendException error)
        {
            Log.Info(
                $"The cloud was not read at start-up and cannot be read now, so it is not written: {error.Message}");
            return false;
        }

        if (!may)
        {
            sync.FellBehind();
            Log.Info(LeftForStartUp);
            return false;
        }

        Log.Info(
            "The cloud was not read at start-up, but is as this machine last synced it, so it is written.");
        sync.Read(now);
        return true;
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
