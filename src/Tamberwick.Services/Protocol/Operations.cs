/*
 * Lists the backend's operations as typed constants, so that the compiler pairs each name with its
 * request and reply types. The two type parameters of Operation appear in none of its members:
 * they exist only for a caller's type inference and never reach the wire. The names do, so
 * changing one breaks every peer that still uses the old one.
 */
using Tamberwick.Services.Online;

namespace Tamberwick.Services.Protocol;

/// <summary>Ties a name on the wire to what is sent and what comes back.</summary>
public sealed record Operation<TRequest, TReply>(string Name);

/// <summary>All that a client can ask of the backend. Over HTTP each is a POST to "v1/" and its name.</summary>
public static class Operations
{
    public static readonly Operation<Credential, Welcome> SignInDevice = new("sign-in/device");
    public static readonly Operation<Credential, Welcome> SignInProvider = new("sign-in/provider");
    /// <summary>
    /// Answers with an access token alone, whereas the sign-ins above give a whole Welcome. The
    /// reply holds no new renewal credential.
    /// </summary>
    public static readonly Operation<Credential, Access> Renew = new("sign-in/renew");

    public static readonly Operation<Credential, Nothing> Link = new("player/link");
    public static readonly Operation<Nothing, PlayerName> GetName = new("player/name");
    public static readonly Operation<PlayerName, PlayerName> SetName = new("player/rename");
    public static readonly Operation<Nothing, IReadOnlyList<Notification>> Notifications = new("player/notifications");

    public static readonly Operation<CloudValues, CloudRevisions> Save = new("cloud/save");
    public static readonly Operation<CloudKeys, CloudValues> Load = new("cloud/load");
    /// <summary>
    /// The request has no members, so its JSON is an empty object.
    /// </summary>
    public static readonly Operation<Nothing, CloudValues> LoadAll = new("cloud/load-all");
    public static readonly Operation<CloudKey, Nothing> Delete = new("cloud/delete");
    public static readonly Operation<Nothing, CloudKeys> ListKeys = new("cloud/keys");

    public static readonly Operation<NewScore, LeaderboardEntry> AddScore = new("boards/add");
    public static readonly Operation<PageQuery, LeaderboardPage> Scores = new("boards/page");
    public static readonly Operation<BoardQuery, LeaderboardEntry> OwnScore = new("boards/own");
    public static readonly Operation<BoardQuery, LeaderboardVersions> Versions = new("boards/versions");

    /// <summary>
    /// One operation carries all server functions: the function's own name and its arguments travel
    /// inside the FunctionCall.
    /// </summary>
    public static readonly Operation<FunctionCall, FunctionResult> CallFunction = new("functions/call");

    public static readonly Operation<RecordedEvent, Nothing> RecordEvent = new("analytics/record");
}
