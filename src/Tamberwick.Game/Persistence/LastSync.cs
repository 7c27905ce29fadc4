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
/// <param name="Sending">
/// The cloud writes noted before they were sent and not yet answered, oldest first: a cloud that holds one of them was
/// written by this machine, whether or not the answer came back.
/// </param>
public sealed record LastSync(
    IReadOnlyList<BackendSync> Backends, string? Pending = null, IReadOnlyList<CloudWrite>? Sending = null)
{
    // A backend answers its writes in turn, so only the oldest few unanswered can be in its cloud. Forgetting one only
    // leaves the next start-up to the progress order.
    private const int WritesKept = 4;

    /// <summary>The file's name beside the save file's.</summary>
    public const string Extension = ".cloud";

    public static readonly LastSync None = new([]);

    public IReadOnlyList<CloudWrite> Writes => Sending ?? [];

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
        file is not null && (With(server, player) is { Saved: { } saved } backend
            && (file == saved || file == Pending) && backend.Holds(cloud)
            || Sent(server, player, cloud) is { } write && write.Since.Contains(file));

    /// <summary>Whether whatever the file now holds descends from this machine's last sync with the backend.</summary>
    public bool Descends(string server, string player, CloudCopy cloud) =>
        With(server, player) is { Saved: not null } backend && backend.Holds(cloud)
        || Sent(server, player, cloud) is { Since: [_, ..] };

    /// <summary>The write of this machine's that the backend's copy is, or null.</summary>
    public CloudWrite? Sent(string server, string player, CloudCopy cloud) =>
        Writes.FirstOrDefault(write => write.To(server, player) && write.Content == cloud.Content);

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
        Pending: null,
        [.. Writes.Where(write => file is not null && write.Since.Contains(file)).Select(write => write with
        {
            Since = [file!],
        })]);

    /// <summary>
    /// A text is about to replace the file, and to be sent to the backend given, if any. Written ahead of both. The
    /// file's text is left pending only when it is a new one.
    /// </summary>
    public LastSync Saving(string text, bool pending, (string Server, string Player)? sending = null)
    {
        IEnumerable<CloudWrite> writes = Writes.Select(write => write.Then(text));
        if (sending is var (server, player) && !Writes.Any(write => write.To(server, player) && write.Content == text))
            writes = writes.Append(new CloudWrite(server, player, text, [text]));
        return this with { Pending = pending ? text : Pending, Sending = Kept(writes) };
    }

    /// <summary>The file holds the text now. It descends from every sync that the file did.</summary>
    public LastSync Saved(string text) => this with
    {
        Backends = [.. Backends.Select(backend => backend.Saved is null ? backend : backend with { Saved = text })],
        Pending = null,
    };

    /// <summary>The text that was about to replace the file did not reach it, so no write comes before it.</summary>
    public LastSync NotSaved(string text) => this with
    {
        Pending = null,
        Sending = [.. Writes.Select(write => write with { Since = [.. write.Since.Where(since => since != text)] })],
    };

    /// <summary>
    /// This machine has read or written a backend's copy, and the file's texts from <paramref name="saved"/> on descend
    /// from it. That backend goes first. The writes to it that were sent before are answered, by the cloud's copy.
    /// </summary>
    public LastSync Synced(string server, string player, CloudCopy cloud, string? saved, bool read = false)
    {
        var others = Backends.Where(backend => backend.Server != server);
        var sent = Writes.Select((write, at) => (write, at))
            .LastOrDefault(each => each.write.Server == server && each.write.Content == cloud.Content);
        var answered = read ? Writes.Count : sent.write is null ? 0 : sent.at + 1;
        return this with
        {
            Backends = [new(server, player, cloud.Revision, cloud.Content, saved), .. others],
            Sending = [.. Writes.Where((write, at) => write.Server != server || at >= answered)],
        };
    }

    /// <summary>The backend is known not to hold the text of that write: it refused it, or it was never sent.</summary>
    public LastSync NotWritten(string server, string content) => this with
    {
        Sending = [.. Writes.Where(write => write.Server != server || write.Content != content)],
    };

    private static List<CloudWrite> Kept(IEnumerable<CloudWrite> writes)
    {
        var all = writes.ToList();
        return [.. all.Where((write, at) => all.Skip(at + 1).Count(later => later.Server == write.Server) < WritesKept)];
    }

    /// <summary>The file's text.</summary>
    public string ToText() => JsonSerializer.Serialize(SyncFile.From(this), SyncJson.Default.SyncFile);

    public void Write(string path) => Write(path, ToText());

    public static void Write(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, text);
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            Log.Warning($"The last sync with the cloud could not be written to {path}: {error.Message}");
        }
    }
}

/// <summary>A write that this machine sent to a backend's cloud, or was about to send.</summary>
/// <param name="Content">The hash of the text sent.</param>
/// <param name="Since">
/// The fingerprints of the file's texts that come at or after it, the last two: the file holds the last one saved, or
/// the one replacing it.
/// </param>
public sealed record CloudWrite(string Server, string Player, string Content, IReadOnlyList<string> Since)
{
    public bool To(string server, string player) => Server == server && (Player == player || player is "");

    /// <summary>The file's text saved next comes after this write too.</summary>
    public CloudWrite Then(string text) =>
        Since is [.., var last] && last == text ? this : this with { Since = [.. Since.TakeLast(1), text] };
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
    List<SyncFile>? Others = null, List<SentFile>? Sending = null)
{
    public static SyncFile From(LastSync sync)
    {
        var backends = sync.Backends.Select(backend => new SyncFile(
            backend.Server, backend.Player, backend.Revision, backend.Saved, backend.Content)).ToList();
        List<SentFile>? sending = sync.Writes is [] ? null
            : [.. sync.Writes.Select(write => new SentFile(write.Server, write.Player, write.Content, [.. write.Since]))];
        return backends is [var first, .. var others]
            ? first with { Pending = sync.Pending, Others = others is [] ? null : others, Sending = sending }
            : new SyncFile(null, null, null, null, Pending: sync.Pending, Sending: sending);
    }

    public LastSync ToLastSync()
    {
        var backends = new[] { this }.Concat(Others ?? [])
            .Where(entry => entry is { Server: not null, Player: not null })
            .Select(entry => new BackendSync(entry.Server!, entry.Player!, entry.Revision, entry.Content, entry.Saved));
        var sending = (Sending ?? [])
            .Where(write => write is { Server: not null, Player: not null, Content: not null })
            .Select(write => new CloudWrite(write.Server!, write.Player!, write.Content!, [.. write.Since ?? []]));
        return new([.. backends], Pending, [.. sending]);
    }
}

/// <summary>A write sent, in the file's layout.</summary>
internal sealed record SentFile(string? Server, string? Player, string? Content, List<string>? Since);

// Generated, so that the launch reads it without reflection.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SyncFile))]
internal sealed partial class SyncJson : JsonSerializerContext;
