namespace Tamberwick.Game.Persistence;

/// <summary>A component that is handed the record at start-up and at every scene load, also while inactive.</summary>
public interface IDataLoading
{
    /// <summary>May keep the record's lists and maps. First runs before the component starts; may repeat.</summary>
    void LoadData(SaveGameData data);
}

/// <summary>A component that writes its state into the record before every save, also while inactive.</summary>
public interface IDataSaving
{
    void SaveData(SaveGameData data);
}

/// <summary>A component that reads and writes a record only when told to: the record manager never calls it.</summary>
public interface IDataPersistence
{
    void LoadData(SaveGameData data);

    void SaveData(SaveGameData data);
}
