using System.Buffers;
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
    };

    public static async Task<WebApplication> BuildAsync(string[] args, TimeProvider clock)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        var settings = builder.Configuration;
        settings.AddInMemoryCollection(Defaults).AddEnvironmentVariables("TAMBERWICK_").AddCommandLine(args);

        var limits = ServerLimits.From(settings);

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
        });

        // Connections wait to be accepted in a queue of this length; beyond it, a new one waits a second to try again.
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.Backlog = Math.Max(512, limits.Connections);
            sockets.MaxReadBufferSize = ReadBuffer;
        });

        builder.Services.AddSingleton<IMemoryPoolFactory<byte>, SharedMemoryPool>();
        builder.Services.AddRoutingCore();
        builder.Services.AddHostedService<MemoryTidy>();
        builder.Services.AddHostedService<WarmUp>();
        builder.Services.AddSingleton(_ => Database.At(settings["database"] ?? DefaultDatabase()));

        var app = builder.Build();
        try
        {
            var database = app.Services.GetRequiredService<Database>();
            var backend = await GameBackend.OpenAsync(
                database, clock, Random.Shared, error => app.Logger.LogError(error, "A call failed."));
            var endpoints = new Endpoints(backend, limits);

            app.UseForwardedHeaders(Trusting(settings["proxies"] ?? ""));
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

    /// <summary>Believes a forwarded address only from this machine and from the proxies that were named.</summary>
    private static ForwardedHeadersOptions Trusting(string proxies)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        foreach (var proxy in proxies.Split(',', StringSplitOptions.RemoveEmptyEntries))
            options.KnownProxies.Add(IPAddress.Parse(proxy.Trim()));
        return options;
    }

    /// <summary>Buffers from the shared pool, which keeps only a few of each size, so that a flood's go back.</summary>
    private sealed class SharedMemoryPool : IMemoryPoolFactory<byte>
    {
        public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => MemoryPool<byte>.Shared;
    }
}
