namespace Tamberwick.Game.Persistence;

/// <summary>A developer's counter in the label on its object. It meets a record only when it is handed one.</summary>
public sealed class TestJSONSave : Component, IDataPersistence
{
    private int keys;

    public void LoadData(SaveGameData data)
    {
        keys = data.keys;
        Log.Info($"Loading keys: {keys}");
        ShowKeys();
    }

    public void SaveData(SaveGameData data)
    {
        data.keys = keys;
        Log.Info($"Saving keys: {keys}");
    }

    public void AddKey()
    {
        keys++;
        ShowKeys();
    }

    public void ShowKeys() => Owner.Require<Label>().Text = keys.ToText();
}
