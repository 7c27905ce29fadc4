using System.Globalization;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server;

/// <summary>What connections and requests may take of the server, so that no caller can exhaust it.</summary>
/// <param name="Connections">Connections open at once; the server accepts no more until some close.</param>
/// <param name="HeaderTime">From a request's first byte to the end of its headers.</param>
/// <param name="BodyTime">From a request's headers to the end of its body.</param>
/// <param name="BodyBytes">The largest body a request may carry, at most what the protocol allows.</param>
/// <param name="ConnectionsPerAddress">Connections that one address (IPv6: one /64) may hold open at once.</param>
/// <param name="NewAccountsPerMinute">Accounts that one address may make a minute, after a burst of twice as many.</param>
public sealed record ServerLimits(
    int Connections, TimeSpan HeaderTime, TimeSpan BodyTime, int BodyBytes, int ConnectionsPerAddress,
    int NewAccountsPerMinute)
{
    public static readonly ServerLimits Default = new(
        Connections: 2000,
        HeaderTime: TimeSpan.FromSeconds(10),
        BodyTime: TimeSpan.FromSeconds(10),
        BodyBytes: BackendRequest.MaxBodyBytes,
        ConnectionsPerAddress: 100,
        NewAccountsPerMinute: 2);

    /// <summary>Each may be given as "--max-connections" or, in the environment, TAMBERWICK_MAX_CONNECTIONS.</summary>
    public static ServerLimits From(IConfiguration settings) => new(
        Whole(settings, "max-connections", Default.Connections, 1, 1_000_000),
        Seconds(settings, "header-timeout", Default.HeaderTime),
        Seconds(settings, "body-timeout", Default.BodyTime),
        Whole(settings, "max-body", Default.BodyBytes, 1024, BackendRequest.MaxBodyBytes),
        Whole(settings, "max-connections-per-address", Default.ConnectionsPerAddress, 1, 1_000_000),
        Whole(settings, "new-accounts-per-minute", Default.NewAccountsPerMinute, 1, 1_000_000));

    private static int Whole(IConfiguration settings, string name, int fallback, int min, int max)
    {
        var text = Read(settings, name);
        if (text is null)
            return fallback;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max
                ? value
                : throw new ArgumentException($"--{name} must be a whole number from {min} to {max}, not \"{text}\".");
    }

    private static TimeSpan Seconds(IConfiguration settings, string name, TimeSpan fallback)
    {
        var text = Read(settings, name);
        if (text is null)
            return fallback;
        return double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            && seconds is >= 0.1 and <= 600
                ? TimeSpan.FromSeconds(seconds)
                : throw new ArgumentException($"--{name} must be a number of seconds from 0.1 to 600, not \"{text}\".");
    }

    private static string? Read(IConfiguration settings, string name) =>
        settings[name] ?? settings[name.Replace('-', '_')];
}
