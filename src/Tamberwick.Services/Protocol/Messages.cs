using System.Text.Json;
using System.Text.Json.Serialization;
using Tamberwick.Services.Online;

namespace Tamberwick.Services.Protocol;

// What travels between the game and the backend. Those that hold a secret are classes: a record would print it.

public sealed record Nothing;

public sealed record Refusal(BackendError Code, string Message, IReadOnlyList<Notification>? Notifications = null);

public sealed class Credential(string secret)
{
    public string Secret => secret;

    /// <summary>
    /// With a games provider's code, which machine signs in: a name that stands for it without giving its secret away,
    /// so that a sign-in retires that machine's earlier ones and not those of the player's other machines.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Device { get; init; }
}

public sealed class Access(string token)
{
    public string Token => token;
}

public sealed record Welcome(
    string PlayerId, string PlayerName, string? LastNotificationDate, Access Access, Credential Renewal);

public sealed record PlayerName(string Name)
{
    public const int MaxLength = 32;
}

public sealed record CloudKey(string Key);

public sealed record CloudKeys(IReadOnlyList<string> Keys);

/// <summary>
/// Texts by key. Read back, they come with the revision of each key; in a save, the revisions name those that the
/// save replaces, and a key that holds another one is not written. A save may name instead, by its
/// <see cref="CloudHash"/>, the text that it replaces: where it does, the hash is checked and not the revision, as a
/// revision comes round again once a key is deleted or the store restored from a copy. Older peers leave both out.
/// </summary>
public sealed record CloudValues(
    Dictionary<string, string> Values, Dictionary<string, long>? Revisions = null,
    Dictionary<string, string>? Hashes = null);

/// <summary>The revisions that a save gave its keys. Older servers send none.</summary>
public sealed record CloudRevisions(Dictionary<string, long>? Revisions = null);

public sealed record BoardQuery(string Board);

public sealed record PageQuery(string Board, int Offset, int Limit, string? VersionId = null);

public sealed record NewScore(string Board, double Score);

/// <summary>Calls that share an id are one call: the backend runs the first and repeats its result.</summary>
public sealed record FunctionCall(Guid Id, string Name, JsonElement Arguments);

public sealed record FunctionResult(JsonElement Value);

public sealed record RecordedEvent(string Name, JsonElement Parameters);
