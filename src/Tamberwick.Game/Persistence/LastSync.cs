using System.Text.Json;
using System.Text.Json.Serialization;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Persistence;

/// <summary>
/// What this folder's save file has in common with the cloud of each backend that it has synced with, kept in a small
/// file of its own beside the save file so that the record's text stays as it is. A text about to replace the file is
/// noted here first, as <see cref="Pending"/>, so that whenever the game stops, the file holds a text known here.
/// </summary>
/// <param name="Backends">The backends, the one last synced with first.</param>
/// <param name="Pending">The fingerprint of the text replacing the file, until the file is known to hold it.</param>
public sealed record LastSync(IReadOnlyList<BackendSync> Backends, string? Pending = null)
{
    /// <summary>The file's name beside the save file's.</summary>
    public const string Extension = ".cloud";

    public static readonly LastSync None = new([]);

    /// <summary>A short name for the record's text, which tells a file saved here from one copied in.</summary>
    public static string Fingerprint(SaveGameData record) => CloudHash.Of(record.ToText());

    /// <summary>What the file remembers; nothing when there is no file, or none that can be read.</summary>
    public static LastSync Read(string path)
    {
        try
        {
            var read = File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllText(path), SyncJson.Default.SyncFile)
                : null;
            return read?.ToLastSync() ?? None;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskFault(error))
        {
            // Without it the next start-up only falls back on the progress order.
            Log.Warning($"The last sync with the cloud could not be read from {path}: {error.Message}");
            return None;
        }
    }

    /// <summary>
    /// Whether a file that holds the text of this fingerprint was saved here since this machine last synced with the
    /// backend, and the backend's copy is still as this machine left it. Then the file's record is simply the newer.
    /// </summary>
    public bool Vouches(string server, string player, string? file, CloudCopy cloud) =>
        file is not null && With(server, player) is { Saved: { } saved } backend
        && (file == saved || file == Pending) && backend.Holds(cloud);

    /// <summary>Whether whatever the file now holds descends from this machine's last sync with the backend.</summary>
    public bool Descends(string server, string player, CloudCopy cloud) =>
        With(server, player) is { Saved: not null } backend && backend.Holds(cloud);

    /// <summary>The sync with a backend, or null. A game that failed to sign in plays on as the player it was.</summary>
    public BackendSync? With(string server, string player) =>
        Backends.FirstOrDefault(backend => backend.Server == server && (backend.Player == player || player is ""));

    /// <summary>
    /// The file found at start-up holds the text of this fingerprint, or nothing sound. Only the backends that it was
    /// saved here since go on vouching for it, and for what is saved from it.
    /// </summary>
    public LastSync Found(string? file) => new(
        [.. Backends.Select(backend => backend with
        {
            Saved = file is not null && backend.Saved is { } saved && (file == saved || file == Pending) ? file : null,
        })],
        Pending: null);

    /// <summary>A text is about to replace the file. Written ahead of it.</summary>
    public LastSync Saving(string text) => this with { Pending = text };

    /// <summary>The file holds the text now. It descends from every sync that the file did.</summary>
    public LastSync Saved(string text) => new(
        [.. Backends.Select(backend => backend.Saved is null ? backend : backend with { Saved = text })],
        Pending: null);

    /// <summary>The text that was about to replace the file did not reach it.</summary>
    public LastSync NotSaved() => this with { Pending = null };

    /// <summary>
    /// This machine has read or written a backend's copy, and the file's texts from <paramref name="saved"/> on descend
    /// from it. That backend goes first.
    /// </summary>
    public LastSync Synced(string server, string player, CloudCopy cloud, string? saved)
    {
        var others = Backends.Where(backend => backend.Server != server);
        return this with { Backends = [new(server, player, cloud.Revision, cloud.Content, saved), .. others] };
    }

    public void Write(string path)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(SyncFile.From(this), SyncJson.Default.SyncFile));
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Warning($"The last sync with the cloud could not be written to {path}: {error.Message}");
        }
    }
}

/// <summary>What a backend's cloud holds under the record's key: its revision, and the hash of its text.</summary>
/// <param name="Revision">Null from a backend that keeps none; 0 when the key holds nothing.</param>
/// <param name="Content">The text's <see cref="CloudHash"/>, or <see cref="CloudHash.Nothing"/>.</param>
public sealed record CloudCopy(long? Revision, string Content)
{
    public static readonly CloudCopy Nothing = new(0, CloudHash.Nothing);

    public static CloudCopy Of(string text, long? revision) => new(revision, CloudHash.Of(text));
}

/// <summary>One backend's side of the last sync.</summary>
/// <param name="Server">The backend's address; empty for the one inside the game.</param>
/// <param name="Player">The player signed in there.</param>
/// <param name="Revision">The revision of the cloud's record that this machine last read or wrote.</param>
/// <param name="Content">The hash of that record's text; null from older builds, which go by the revision.</param>
/// <param name="Saved">The fingerprint of the file's text saved here since, or null when there is none.</param>
public sealed record BackendSync(string Server, string Player, long? Revision, string? Content, string? Saved)
{
    /// <summary>
    /// Whether the backend's copy is the one last synced. The hash of a text never comes round for another, as a
    /// revision does after the record is deleted or the store restored from a copy.
    /// </summary>
    public bool Holds(CloudCopy cloud) =>
        Content is { } content ? content == cloud.Content : Revision == cloud.Revision;
}

/// <summary>
/// The file's layout. Its first members are the backend last synced with, as older builds wrote them and still read
/// them; the others follow.
/// </summary>
internal sealed record SyncFile(
    string? Server, string? Player, long? Revision, string? Saved, string? Content = null, string? Pending = null,
    List<SyncFile>? Others = null)
{
    public static SyncFile From(LastSync sync)
    {
        var backends = sync.Backends.Select(backend => new SyncFile(
            backend.Server, backend.Player, backend.Revision, backend.Saved, backend.Content)).ToList();
        return backends is [var first, .. var others]
            ? first with { Pending = sync.Pending, Others = others is [] ? null : others }
            : new SyncFile(null, null, null, null, Pending: sync.Pending);
    }

    public LastSync ToLastSync()
    {
        var backends = new[] { this }.Concat(Others ?? [])
            .Where(entry => entry is { Server: not null, Player: not null })
            .Select(entry => new BackendSync(entry.Server!, entry.Player!, entry.Revision, entry.Content, entry.Saved));
        return new([.. backends], Pending);
    }
}

// Generated, so that the launch reads it without reflection.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SyncFile))]
internal sealed partial class SyncJson : JsonSerializerContext;
