using Tamberwick.Game.Battle;

namespace Tamberwick.Game.Persistence;

/// <summary>Owns the player's record and moves it between the components, the save file and the cloud.</summary>
public sealed class DataPersistenceManager : PersistentSingleton<DataPersistenceManager>
{
    public required SaveSettings settings;

    private SaveGameData? gameData;
    private SaveGameData? fileDataAtStartUp;
    private List<IDataLoading> dataLoadingObjects = [];
    private List<IDataSaving> dataSavingObjects = [];
    private FileDataHandler fileDataHandler = null!;
    private CloudDataHandler? cloudDataHandler;
    private bool fileIsBehind;

    /// <summary>Raised once, when start-up has handed out the record.</summary>
    public event Action? OnGameDataLoadedOnStartUp;

    /// <summary>The record in use. It is replaced at every scene load: to keep parts of it, be a loader.</summary>
    public SaveGameData Record => gameData ?? throw new InvalidOperationException("The record is not loaded yet.");

    private CloudDataHandler Cloud =>
        cloudDataHandler ?? throw new InvalidOperationException("The cloud is not set up yet.");

    public static List<IDataPersistence> FindAllDataPersistenceObjects() => [.. Stage.FindAll<IDataPersistence>()];

    public static List<IDataLoading> FindAllDataLoadingObjects() => [.. Stage.FindAll<IDataLoading>()];

    public static List<IDataSaving> FindAllDataSavingObjects() => [.. Stage.FindAll<IDataSaving>()];

    /// <summary>Collects every saver's state and says whether it reached the file. The cloud follows later.</summary>
    public bool SaveGame(bool alsoSaveToCloud)
    {
        var record = Record;
        Tell(dataSavingObjects, saver => saver.SaveData(record));

        // The last sync hears of the text before the file is replaced by it and before the cloud is sent it, so that
        // neither ever holds one of this machine's that the last sync does not know.
        var text = record.ToText();
        var save = cloudDataHandler?.FileSaving(text, alsoSaveToCloud);
        if (alsoSaveToCloud)
        {
            Log.Info("Saving to cloud.");
            Cloud.SaveCloudSave(record, save);
        }

        fileIsBehind = !fileDataHandler.Save(record);
        if (save is { } number)
            cloudDataHandler!.FileSaved(number, text, inFile: !fileIsBehind || fileDataHandler.Holds(text));
        return !fileIsBehind;
    }

    public void SetUpCloudHandler()
    {
        cloudDataHandler = new CloudDataHandler(
            Path.Combine(App.Current.Settings.DataFolder, settings.FileName + LastSync.Extension));
        cloudDataHandler.OnCloudDataLoaded += LoadGameDataAfterCloudLoad;
    }

    public void LoadOnStartUp()
    {
        Gather();
        if (settings.UseCloudSave)
        {
            LoadGameDataOnStartup();
            return;
        }

        LoadGame();
        cloudDataHandler?.StartedFrom(FingerprintOf(fileDataAtStartUp), Record);
        SaveGame(alsoSaveToCloud: false);
        OnGameDataLoadedOnStartUp?.Invoke();
    }

    /// <summary>
    /// Hands out the file's record. A bad, missing or outdated file never replaces the one in use, and the next save
    /// writes that one; only the first load restores a backup.
    /// </summary>
    public void LoadGame()
    {
        Log.Info("Loading game data from file.");
        if (gameData is null)
            gameData = fileDataAtStartUp = fileDataHandler.Load(allowRestoreFromBackup: true);
        else if (!fileIsBehind && fileDataHandler.LoadOwn() is { } stored)
            gameData = stored;

        if (gameData is null)
        {
            Log.Info("No game data found. Initializing new game.");
            NewGame();
        }

        HandOut();
    }

    public void NewGame()
    {
        Log.Info("Initializing new game.");
        gameData = new SaveGameData(newGame: true);
    }

    public Task<int> GetWeeklyTicketsViaHandlerAsync() => Cloud.GetWeeklyTicketsAsync();

    public Task<Dictionary<string, int>> GetWeeklyTicketLedgerViaHandlerAsync() => Cloud.GetWeeklyTicketLedgerAsync();

    protected override void OnBecameInstance() =>
        fileDataHandler = new FileDataHandler(App.Current.Settings.DataFolder, settings);

    protected override void OnEnabled() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnDisabled() => Stage.SceneLoaded -= OnSceneLoaded;

    // One component's fault must not keep the record from the others, or from the disk.
    private static void Tell<T>(List<T> participants, Action<T> tell)
    {
        foreach (var participant in participants.Where(one => one is Component { IsDestroyed: false }))
            Log.Guard(() => tell(participant));
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!GlobalData.startUp)
            return;

        Gather();
        LoadGame();
    }

    private void LoadGameDataOnStartup()
    {
        Log.Info("Loading game data from file on StartUp.");
        fileDataAtStartUp = fileDataHandler.Load(allowRestoreFromBackup: true);
        Log.Info("Loading cloud save on StartUp.");
        Cloud.LoadCloudSave();
    }

    private void LoadGameDataAfterCloudLoad(CloudDataHandler.OnCloudDataLoadedArgs e)
    {
        Log.Info("Loading game data after cloud load.");
        var file = FingerprintOf(fileDataAtStartUp);
        if (Cloud.LocalIsNewer(file))
        {
            Log.Info(
                "The cloud holds what this machine last synced, and the file was saved here since. Using local data.");
            gameData = fileDataAtStartUp;
        }
        else
        {
            gameData = RecordMerge.Choose(fileDataAtStartUp, e.cloudData);
        }

        if (gameData is null)
            NewGame();
        Cloud.StartedFrom(file, Record);

        HandOut();
        OnGameDataLoadedOnStartUp?.Invoke();

        // The savers write back what they were handed, which would undo a step that they haven't heard of.
        Record.HandleVersioning(afterStep: HandOut);
        SaveGame(alsoSaveToCloud: true);
    }

    private static string? FingerprintOf(SaveGameData? fromFile) =>
        fromFile is { } record && !record.IsCorrupted() ? LastSync.Fingerprint(record) : null;

    private void Gather() =>
        (dataLoadingObjects, dataSavingObjects) = (FindAllDataLoadingObjects(), FindAllDataSavingObjects());

    private void HandOut() => Tell(dataLoadingObjects, loader => loader.LoadData(Record));
}
