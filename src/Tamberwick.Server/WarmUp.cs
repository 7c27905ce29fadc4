using System.Security.Cryptography;

namespace Tamberwick.Server;

/// <summary>Meets the server's refusals, as strangers would, before the server listens.</summary>
/// <remarks>
/// A flood of strangers that met a server fresh from its start kept every worker compiling the same refusals at once,
/// and a health check behind them waited. So the server first answers, in its own process, health checks and then
/// strangers with made-up tokens and bodies too large to read, until they are turned away for asking too often. No
/// connection is opened: the calls go straight to the endpoints, charged to a caller that no address can be. On
/// PostgreSQL the health checks also open the pool's connections, which a flood would otherwise wait for while the
/// database starts a process for each.
/// </remarks>
internal static class WarmUp
{
    /// <summary>Whom the warm-up is charged to: no address is written so.</summary>
    private const string Caller = "warm-up";

    // More at once than the database's pool holds connections, so that the pool is opened whole.
    private const int AtOnce = 32;
    private const int MostStrangers = 200;

    public static async Task RunAsync(Endpoints endpoints, ILogger log)
    {
        var started = TimeProvider.System.GetTimestamp();
        await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ =>
            Task.Run(() => endpoints.HealthAsync(Call("GET", "/health"), Caller))));
        for (var sent = 0; sent < MostStrangers; sent += AtOnce)
        {
            var strangers = Enumerable.Range(0, AtOnce).Select(_ => Stranger()).ToArray();
            await Task.WhenAll(strangers.Select(call => Task.Run(() => endpoints.CallAsync(call, Caller))));
            if (strangers.Any(call => call.Response.StatusCode != 401))
            {
                log.LogInformation(
                    "Warmed up in {Milliseconds:F0} ms.", TimeProvider.System.GetElapsedTime(started).TotalMilliseconds);
                return;
            }
        }

        log.LogWarning("The server warmed up without being told that its callers ask too often.");
    }

    private static DefaultHttpContext Call(string method, string path)
    {
        var context = new DefaultHttpContext();
        (context.Request.Method, context.Request.Path) = (method, path);
        return context;
    }

    // A body larger than one that is read and dropped after a refusal, so that the call is cut as a flood's is. It is
    // announced and never sent: the server decides on the headers.
    private static DefaultHttpContext Stranger()
    {
        var context = Call("POST", "/v1/cloud/save");
        context.Request.RouteValues["operation"] = "cloud/save";
        context.Request.Headers.Authorization = $"Bearer {RandomNumberGenerator.GetHexString(43, lowercase: true)}";
        context.Request.ContentType = "application/json";
        context.Request.ContentLength = 32 * 1024;
        return context;
    }
}
