using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Tamberwick.Backend;
using Tamberwick.Backend.Storage;

namespace Tamberwick.Server;

/// <summary>Puts the web host together from its command line and environment.</summary>
public static class BackendServer
{
    /// <summary>How much a connection may hold that has not been read yet.</summary>
    private const int ReadBuffer = 16 * 1024;

    /// <summary>How long a connection may wait idle for its next request before it is closed.</summary>
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, string?> Defaults = new()
    {
        ["urls"] = "http://127.0.0.1:5080",
        ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",

        // It warns of each connection refused while the server is full; those are counted instead.
        ["Logging:LogLevel:Microsoft.AspNetCore.Server.Kestrel.Connections"] = "Error",
    };

    public static async Task<WebApplication> BuildAsync(string[] args, TimeProvider clock)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        var settings = builder.Configuration;
        settings.AddInMemoryCollection(Defaults).AddEnvironmentVariables("TAMBERWICK_").AddCommandLine(args);

        var limits = ServerLimits.From(settings);
        var proxies = Proxies(settings["proxies"] ?? "");
        var perAddress = new ConnectionsByAddress(limits.ConnectionsPerAddress);

        builder.Logging.AddConfiguration(settings.GetSection("Logging")).AddSimpleConsole();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxConcurrentConnections = limits.Connections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Limits.RequestHeadersTimeout = limits.HeaderTime;
            kestrel.Limits.KeepAliveTimeout = IdleTime;
            kestrel.Limits.MaxRequestBodySize = limits.BodyBytes;

            // What a connection may hold unread. The game's headers take well under a kilobyte, and a body is read as
            // it comes.
            kestrel.Limits.MaxRequestLineSize = 8 * 1024;
            kestrel.Limits.MaxRequestHeadersTotalSize = 8 * 1024;
            kestrel.Limits.MaxRequestBufferSize = ReadBuffer;

            kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection =>
                OneShareEachAsync(connection, next, perAddress, proxies)));
        });

        // Connections wait to be accepted in a queue of this length; beyond it, a new one waits a second to try again.
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.Backlog = Math.Max(512, limits.Connections);
            sockets.MaxReadBufferSize = ReadBuffer;
        });

        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(limits).AddSingleton(perAddress);
        builder.Services.AddHostedService<RefusedConnections>();
        builder.Services.AddHostedService<MemoryTidy>();
        builder.Services.AddSingleton(_ => Database.At(settings["database"] ?? DefaultDatabase()));

        var app = builder.Build();
        try
        {
            var database = app.Services.GetRequiredService<Database>();
            var backend = await GameBackend.OpenAsync(
                database, clock, Random.Shared, error => app.Logger.LogError(error, "A call failed."),
                limits.NewAccountsPerMinute);
            var endpoints = new Endpoints(backend, limits);
            await WarmUp.RunAsync(endpoints, app.Services.GetRequiredService<ILogger<Endpoints>>());

            app.UseForwardedHeaders(Trusting(proxies));
            app.MapGet("/health", endpoints.HealthAsync);
            app.MapPost("/v1/{**operation}", endpoints.CallAsync);
            return app;
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    private static string DefaultDatabase() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tamberwick.Server",
        "server.db");

    private static HashSet<IPAddress> Proxies(string proxies) =>
    [
        .. proxies.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(proxy => IPAddress.Parse(proxy.Trim()))
            .Select(proxy => proxy.IsIPv4MappedToIPv6 ? proxy.MapToIPv4() : proxy),
    ];

    /// <summary>Believes a forwarded address only from this machine and from the proxies that were named.</summary>
    private static ForwardedHeadersOptions Trusting(HashSet<IPAddress> proxies)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        foreach (var proxy in proxies)
            options.KnownProxies.Add(proxy);
        return options;
    }

    /// <summary>Closes at once a connection whose address holds its share already.</summary>
    /// <remarks>
    /// The address is the connection's own, whatever its requests may claim. A named proxy brings many players' calls
    /// and is held only to the limit of the whole server.
    /// </remarks>
    private static async Task OneShareEachAsync(
        ConnectionContext connection, ConnectionDelegate next, ConnectionsByAddress perAddress,
        HashSet<IPAddress> proxies)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address?.IsIPv4MappedToIPv6 == true)
            address = address.MapToIPv4();
        if (address is not null && proxies.Contains(address))
        {
            await next(connection);
            return;
        }

        var caller = Callers.Of(address);
        if (!perAddress.TryOpen(caller))
            return;
        try
        {
            await next(connection);
        }
        finally
        {
            perAddress.Close(caller);
        }
    }
}
