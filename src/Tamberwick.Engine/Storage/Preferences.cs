using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamberwick.Engine.Storage;

/// <summary>Small settings of this device, by key. A value of the wrong type counts as absent.</summary>
/// <remarks>
/// Changes reach the disk half a second after the first of them, so that a game that dies keeps them, and at every
/// scene load, pause and exit, or through <see cref="Flush"/>.
/// </remarks>
public sealed class Preferences
{
    /// <summary>How long a change waits for others to be written with it, in seconds of the player's time.</summary>
    public const float WriteDelay = 0.5f;

    private readonly string path;
    private readonly JsonObject values;
    private bool changed;
    private bool failed;
    private float waited;

    internal Preferences(string path)
    {
        this.path = path;
        values = Read(path);
    }

    public static Preferences Current => App.Current.Preferences;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>Whether the whole number under a key is 1.</summary>
    public bool GetFlag(string key) => GetInt(key) == 1;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    public void SetString(string key, string value) => Set(key, value);

    public void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void Flush()
    {
        if (!changed)
            return;

        waited = 0;
        try
        {
            AtomicFile.Write(path, values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            changed = failed = false;
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Error($"The preferences could not be written: {error.Message}");
            failed = true;
        }
    }

    /// <summary>Lets a frame's time pass, and writes the changes that have waited long enough.</summary>
    /// <remarks>After a failed write only a new change, a scene load, a pause or the exit try again.</remarks>
    internal void Wait(float realSeconds)
    {
        if (!changed || failed)
            return;
        waited += realSeconds;
        if (waited >= WriteDelay)
            Flush();
    }

    private static JsonObject Read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return [];
            if (Parse(File.ReadAllText(path)) is { } values)
                return values;

            Log.Warning("The preferences are damaged. They were set aside and the defaults are in use.");
            AtomicFile.SetAside(path);
            File.Delete(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Error($"The preferences could not be read: {error.Message}");
        }

        return [];
    }

    private static JsonObject? Parse(string text)
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var values = JsonNode.Parse(text, documentOptions: strict) as JsonObject;

            // Texts are decoded only when they are used, so a broken one has to be looked for.
            _ = values?.ToJsonString();
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        values[key] = value;
        changed = true;
        failed = false;
    }
}
