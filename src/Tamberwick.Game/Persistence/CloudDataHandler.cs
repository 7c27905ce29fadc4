using System.Globalization;
using System.Text.Json;

namespace Tamberwick.Game.Persistence;

/// <summary>The record's copy in the cloud: read once at start-up, written whole by every save that asks.</summary>
public sealed partial class CloudDataHandler
{
    public const string SAVE_GAME_DATA_KEY = "GameDataBlob";

    private const string TicketsKey = "weeklyTickets";
    private const string LedgerKey = "weeklyTicketLedger";

    private readonly CloudSaveClient cloudSaveClient = new();
    private Task lastWrite = Task.CompletedTask;
    private bool wasRead;

    public event Action<OnCloudDataLoadedArgs>? OnCloudDataLoaded;

    public void LoadCloudSave() => App.Current.Launch(AnnounceAsync(ReadAsync));

    /// <summary>Sends the record as it is now, once the writes before it have ended.</summary>
    public void SaveCloudSave(SaveGameData gameData)
    {
        // The cloud may hold progress that we haven't seen. The next start merges the two.
        if (!wasRead)
        {
            Log.Info("The cloud was not read at start-up, so it is not written.");
            return;
        }

        Write(new() { [SAVE_GAME_DATA_KEY] = gameData.ToText() }, "Cloud save saved (single key).");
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
        var answer = CloudSaveClient.Required(await cloudSaveClient.Load([SAVE_GAME_DATA_KEY]));
        if (answer.TryGetValue(SAVE_GAME_DATA_KEY, out var text))
        {
            Log.Info("Found Single Blob JSON");
            wasRead = true;
            return SaveGameData.FromText(text);
        }

        Log.Info("Single Key is missing. Load the old values");
        var record = await ReadOlderLayoutAsync();
        if (record is not null)
            SaveCloudSave(record);
        return record;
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
