using Tamberwick.Services;
using Tamberwick.Services.Client;
using Tamberwick.Services.Platform;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend;

/// <summary>How a host wants the game's services set up.</summary>
public sealed record ServiceOptions(string DataFolder, TimeProvider Clock)
{
    /// <summary>Without a server the backend runs inside the game and nothing leaves the machine.</summary>
    public Uri? Server { get; init; }

    /// <summary>Makes the embedded backend answer on the calling thread, for games that must replay exactly.</summary>
    public bool Inline { get; init; }

    public bool RewardedVideoAvailable { get; init; } = true;

    /// <summary>Hears of trouble that no caller is told about. May be called on any thread.</summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    /// <summary>Puts something between the game and the backend, to make calls fail or hang.</summary>
    public Func<IBackendTransport, IBackendTransport> WrapTransport { get; init; } = transport => transport;

    public string DatabasePath => Path.Combine(DataFolder, "backend.db");

    public CredentialFolder Credentials => new(DataFolder, Server, Warn);

    /// <summary>Touches neither disk nor network: that waits for the first call.</summary>
    public GameServices CreateServices()
    {
        if (Server is { IsAbsoluteUri: false } or { Scheme: not ("http" or "https") })
            throw new ArgumentException($"The server's address must start with http:// or https://, unlike {Server}.");

        if (Server is { Scheme: "http", IsLoopback: false })
            Warn($"{Server.Authority} is reached without TLS, so anyone on the way can take over the account.");

        IBackendTransport transport = Server is null
            ? new EmbeddedTransport(DatabasePath, Clock, Inline, Warn)
            : new HttpTransport(Server);
        var connection = new BackendConnection(WrapTransport(transport), Clock, Server);
        return new()
        {
            Connection = connection,
            SignIn = new SignInClient(connection, Credentials.ReadDeviceSecret),
            CloudStore = new CloudStoreClient(connection),
            Leaderboards = new LeaderboardsClient(connection),
            Functions = new ServerFunctionsClient(connection),
            Analytics = new AnalyticsClient(connection),
            GamesProvider = new ProfileGamesProvider(Credentials.ReadProfile),
            Adverts = new NoAdverts { IsRewardedVideoAvailable = RewardedVideoAvailable },
            Network = Server is { IsLoopback: false } ? new SystemNetwork() : new FixedNetwork(),
        };
    }
}
