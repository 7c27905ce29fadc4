/*
 * Serves six interfaces from one object that holds no state, so the game can run with no server
 * and meet the failures it would meet if none answered. Methods that return a task fail through
 * that task, by way of the two Fail helpers, except InitializeAsync, which succeeds. The void
 * methods do nothing, and the properties read as nobody signed in and no work under way.
 */
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Online;

/// <summary>No backend at all: every call fails at once, as it would with the server down.</summary>
internal sealed class OfflineBackend
    : ISignIn, ICloudStore, ILeaderboards, IServerFunctions, IAnalytics, IBackendConnection
{
    /// <summary>
    /// Handlers are dropped, as nothing here raises these events. That goes for SignInFailed too: a
    /// caller learns of a failed sign-in from the returned task alone.
    /// </summary>
    event Action? ISignIn.SignedIn { add { } remove { } }
    event Action<BackendException>? ISignIn.SignInFailed { add { } remove { } }
    event Action? ISignIn.SignedOut { add { } remove { } }
    event Action? ISignIn.Expired { add { } remove { } }

    public string PlayerId => "";
    public string PlayerName => "";
    public string? LastNotificationDate => null;
    public Uri? Server => null;
    public bool IsBusy => false;

    /// <summary>
    /// Succeeds, unlike the sign-ins below, so code that awaits it carries on and meets the
    /// unreachable error at its first real call.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;
    public Task SignInAnonymouslyAsync() => Fail();
    public Task SignInWithProviderAsync(string? serverCode) => Fail();
    public Task LinkWithProviderAsync(string? serverCode) => Fail();
    public Task SetPlayerNameAsync(string name) => Fail();
    public Task<string> GetPlayerNameAsync() => Fail<string>();
    public Task<IReadOnlyList<Notification>> GetNotificationsAsync() => Fail<IReadOnlyList<Notification>>();

    public Task SaveAsync(IReadOnlyDictionary<string, object> values) => Fail();

    public Task<Dictionary<string, long>?> SaveRevisedAsync(
        IReadOnlyDictionary<string, object> values, IReadOnlyDictionary<string, long> basedOn,
        IReadOnlyDictionary<string, string>? replacing) => Fail<Dictionary<string, long>?>();

    /// <summary>
    /// The keys are not looked at, so an empty set fails as well.
    /// </summary>
    public Task<Dictionary<string, string>> LoadAsync(IReadOnlySet<string> keys) => LoadAllAsync();
    public Task<Dictionary<string, string>> LoadAllAsync() => Fail<Dictionary<string, string>>();
    public Task<CloudValues> LoadRevisedAsync(IReadOnlySet<string> keys) => Fail<CloudValues>();
    public Task DeleteAsync(string key) => Fail();
    public Task<IReadOnlyList<string>> ListKeysAsync() => Fail<IReadOnlyList<string>>();

    public Task<LeaderboardEntry> AddScoreAsync(string board, double score) => Fail<LeaderboardEntry>();
    public Task<LeaderboardEntry> GetPlayerScoreAsync(string board) => Fail<LeaderboardEntry>();
    public Task<LeaderboardVersions> GetVersionsAsync(string board) => Fail<LeaderboardVersions>();

    public Task<LeaderboardPage> GetScoresAsync(string board, int offset, int limit, string? versionId) =>
        Fail<LeaderboardPage>();

    public Task<TReply> CallAsync<TReply>(string name, object arguments, CallId? id) => Fail<TReply>();

    /// <summary>
    /// Leaves nothing to undo and raises no SignedOut.
    /// </summary>
    public void SignOut() { }
    public void StartDataCollection() { }
    public void Record(AnalyticsEvent analyticsEvent) { }
    public void Dispose() { }

    /// <summary>
    /// The error is put in the task and not thrown, so it surfaces where the task is awaited, as a
    /// failed network call's would.
    /// </summary>
    private static Task Fail() => Task.FromException(BackendException.Unreachable());

    private static Task<T> Fail<T>() => Task.FromException<T>(BackendException.Unreachable());
}
