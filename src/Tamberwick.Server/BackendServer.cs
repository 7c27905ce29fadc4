using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Tamberwick.Backend;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server;

/// <summary>Puts the web host together from its command line and environment.</summary>
public static class BackendServer
{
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

        builder.Logging.AddConfiguration(settings.GetSection("Logging")).AddSimpleConsole();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = BackendRequest.MaxBodyBytes;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(_ => Database.At(settings["database"] ?? DefaultDatabase()));

        var app = builder.Build();
        try
        {
            var database = app.Services.GetRequiredService<Database>();
            var backend = await GameBackend.OpenAsync(
                database, clock, Random.Shared, error => app.Logger.LogError(error, "A call failed."));
            var endpoints = new Endpoints(backend);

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
}
