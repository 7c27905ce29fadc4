using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberwick.Game.Persistence;

/// <summary>
/// What this machine last had in common with the cloud: the backend and the player, the revision of the cloud's record
/// that it last read or wrote, and the fingerprint of the text that it has saved to the file since, if it can vouch
/// for that. It is kept in a small file of its own beside the save file, so that the record's text stays as it is.
/// </summary>
public sealed record LastSync(string Server, string Player, long? Revision, string? Saved)
{
    /// <summary>The file's name beside the save file's.</summary>
    public const string Extension = ".cloud";

    /// <summary>A short name for the record's text, which tells a file saved here from one copied in.</summary>
    public static string Fingerprint(SaveGameData record) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(record.ToText())));

    /// <summary>What the file remembers; null when there is none, or none that can be read.</summary>
    public static LastSync? Read(string path)
    {
        try
        {
            var read = File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllText(path), SyncJson.Default.LastSync)
                : null;
            return read is { Server: not null, Player: not null } ? read : null;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskFault(error))
        {
            // Without it the next start-up only falls back on the progress order.
            Log.Warning($"The last sync with the cloud could not be read from {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Whether this sync was with the player now signed in to this backend. A game that could not sign in plays on
    /// with the same credentials, so for it the backend is enough.
    /// </summary>
    public bool IsWith(string server, string player) => Server == server && (Player == player || player is "");

    public void Write(string path)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(this, SyncJson.Default.LastSync));
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Warning($"The last sync with the cloud could not be written to {path}: {error.Message}");
        }
    }
}

// Generated, so that the launch reads it without reflection.
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LastSync))]
internal sealed partial class SyncJson : JsonSerializerContext;
