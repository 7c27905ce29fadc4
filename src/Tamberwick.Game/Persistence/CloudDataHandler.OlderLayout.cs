/*
 * Converts between a save record and a dictionary with one entry per field, and reads and writes
 * the cloud in that layout. Reading loads all keys, keeps those that name a field of the record,
 * parses their values and rebuilds the record through JSON.
 */
using System.Text.Json;

namespace Tamberwick.Game.Persistence;

// Earlier versions of the game kept each field of the record under a key of its own.
public sealed partial class CloudDataHandler
{
    /// <summary>
    /// Goes through the record's JSON text, so the keys are its JSON names and the values are
    /// JsonElements.
    /// </summary>
    public static Dictionary<string, object> GetDictionaryFromSaveGameData(SaveGameData data) =>
        JsonSerializer.Deserialize<Dictionary<string, object>>(data.ToText())!;

    public static SaveGameData? GetSaveGameDataFromDictionary(Dictionary<string, object>? data) =>
        SaveGameData.FromText(GetJson(data));

    /// <summary>
    /// Each value must be JSON by itself: 12 parses, but bare abc does not. One bad value makes the
    /// whole result null.
    /// </summary>
    public static Dictionary<string, object>? GetObjectDictionaryFromStringDictionary(
        Dictionary<string, string> stringDic)
    {
        try
        {
            return stringDic.ToDictionary(pair => pair.Key, object (pair) => JsonElement.Parse(pair.Value));
        }
        catch (JsonException error)
        {
            Log.Info($"Error converting dictionary: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A null dictionary becomes the text "null", which GetSaveGameDataFromDictionary hands on to
    /// FromText.
    /// </summary>
    public static string GetJson(Dictionary<string, object>? data) => JsonSerializer.Serialize(data);

    public void SaveCloudSave_Old(SaveGameData gameData) =>
        Write(GetDictionaryFromSaveGameData(gameData), "Cloud save saved.");

    public void LoadCloudSave_Old() => App.Current.Launch(AnnounceAsync(ReadOlderLayoutAsync));

    private async Task<SaveGameData?> ReadOlderLayoutAsync()
    {
        var fields = RecordFields(CloudSaveClient.Required(await cloudSaveClient.LoadAll()));

        // An empty cloud has no record. A new one in its place could outrank an old save that lacks Meteor.
        return fields.Count > 0 ? GetSaveGameDataFromDictionary(GetObjectDictionaryFromStringDictionary(fields)) : null;
    }

    private static bool HoldsOlderLayout(Dictionary<string, string> stored) => RecordFields(stored).Count > 0;

    private static Dictionary<string, string> RecordFields(Dictionary<string, string> stored)
    {
        // The field names come from a fresh record, so other keys in the cloud are left out.
        var names = GetDictionaryFromSaveGameData(new SaveGameData()).Keys;
        return stored.Where(pair => names.Contains(pair.Key)).ToDictionary();
    }
}
