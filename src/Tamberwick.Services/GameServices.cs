using Tamberwick.Services.Online;
using Tamberwick.Services.Platform;

namespace Tamberwick.Services;

/// <summary>Everything the game asks of the outside. The host makes it, hands it in and disposes of it.</summary>
public sealed record GameServices : IDisposable
{
    public required IBackendConnection Connection { get; init; }
    public required ISignIn SignIn { get; init; }
    public required ICloudStore CloudStore { get; init; }
    public required ILeaderboards Leaderboards { get; init; }
    public required IServerFunctions Functions { get; init; }
    public required IAnalytics Analytics { get; init; }

    public IGamesProvider GamesProvider { get; init; } = new ProfileGamesProvider(() => null);
    public IAdverts Adverts { get; init; } = new NoAdverts();
    public IRatingPrompt RatingPrompt { get; init; } = new SilentRatingPrompt();
    public INetwork Network { get; init; } = new FixedNetwork();

    /// <summary>Services whose backend calls all fail at once with <see cref="BackendError.Unreachable"/>.</summary>
    public static GameServices Offline()
    {
        var backend = new OfflineBackend();
        return new()
        {
            Connection = backend,
            SignIn = backend,
            CloudStore = backend,
            Leaderboards = backend,
            Functions = backend,
            Analytics = backend,
            Network = new FixedNetwork { IsReachable = false },
        };
    }

    public void Dispose() => Connection.Dispose();
}
