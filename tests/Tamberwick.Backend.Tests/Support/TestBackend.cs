using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Backend.Storage;
using Tamberwick.Server;
using Tamberwick.Services.Client;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>A real, empty backend on a clock that stands still, and the devices that use it.</summary>
public sealed class TestBackend : IAsyncDisposable
{
    private readonly Hosting hosting;
    private readonly ScratchSchema? schema;
    private readonly List<WebApplication> servers = [];
    private readonly List<IBackendTransport> transports = [];
    private readonly string[] settings;
    private int devices;

    private TestBackend(Hosting hosting, ScratchSchema? schema, string[] settings) =>
        (this.hosting, this.schema, this.settings) = (hosting, schema, settings);

    /// <summary>Starts on Wednesday 3 March 2027, at noon.</summary>
    public FakeTimeProvider Clock { get; } = new(new(2027, 3, 3, 12, 0, 0, TimeSpan.Zero));

    public string Folder { get; } = Directory.CreateTempSubdirectory("tamberwick-").FullName;

    public string DatabaseName => schema?.ConnectionString ?? Path.Combine(Folder, "shared.db");

    public ConcurrentQueue<string> Warnings { get; } = [];

    public Uri? Address => servers.Count == 0 ? null : new(servers[0].Urls.Single());

    /// <summary>Settings, such as "--max-body", go to each server's command line.</summary>
    public static async Task<TestBackend> StartAsync(Hosting hosting, int instances = 1, params string[] settings)
    {
        var schema = hosting == Hosting.Postgres ? await ScratchSchema.CreateAsync() : null;
        var backend = new TestBackend(hosting, schema, settings);
        await backend.RestartAsync(instances);
        return backend;
    }

    public async Task RestartAsync(int instances = 1)
    {
        await StopAsync();
        if (hosting == Hosting.Embedded)
        {
            transports.Add(new EmbeddedTransport(DatabaseName, Clock, inline: false, Warnings.Enqueue));
            return;
        }

        servers.AddRange(await Task.WhenAll(Enumerable.Range(0, instances).Select(_ => StartServerAsync())));
        transports.AddRange(servers.Select(server => new HttpTransport(new(server.Urls.Single()))));
    }

    /// <summary>A run of the game, on a new machine unless one is named. Runs take turns at the servers.</summary>
    public Device NewDevice(Device? sameMachineAs = null)
    {
        var number = devices++;
        var line = new FaultyLine(() => transports[number % transports.Count]);
        var options = sameMachineAs?.Options ?? new(Path.Combine(Folder, $"device-{number}"), Clock)
        {
            Server = Address,
            Warn = Warnings.Enqueue,
        };
        return new(options, (options with { WrapTransport = _ => line }).CreateServices(), line);
    }

    public async Task<Device> NewPlayerAsync(Device? sameMachineAs = null)
    {
        var device = NewDevice(sameMachineAs);
        await device.SignIn.SignInAnonymouslyAsync();
        return device;
    }

    /// <summary>Another machine of the player's, signed in with a profile that the player has linked.</summary>
    public async Task<Device> NewLinkedMachineAsync(Device player)
    {
        var machine = NewDevice();
        machine.WriteProfile("""{ "displayName": "Ada" }""");
        var code = await machine.ProviderCodeAsync();
        await player.SignIn.LinkWithProviderAsync(code);
        await machine.SignIn.SignInWithProviderAsync(code);
        Assert.Equal(player.Id, machine.Id);
        return machine;
    }

    public async Task<Device[]> NewPlayersAsync(int count)
    {
        var players = new Device[count];
        for (var i = 0; i < count; i++)
            players[i] = await NewPlayerAsync();
        return players;
    }

    /// <summary>A player who won two weeks, and so holds ten tickets.</summary>
    public async Task<Device> NewPlayerWithTenTicketsAsync()
    {
        var player = await NewPlayerAsync();
        for (var week = 0; week < 2; week++)
        {
            await player.KillAsync(1);
            Clock.Advance(TimeSpan.FromDays(7));
        }

        Assert.Equal("10", await player.LoadAsync("weeklyTickets"));
        return player;
    }

    /// <summary>Goes to the database directly, as an operator would.</summary>
    public async Task<T> QueryAsync<T>(Func<Sql, Task<T>> work)
    {
        using var database = Database.At(DatabaseName);
        return await database.RunAsync(work);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        if (schema is not null)
            await schema.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    private async Task<WebApplication> StartServerAsync()
    {
        var server = await BackendServer.BuildAsync(
            [
                "--urls", "http://127.0.0.1:0", "--database", DatabaseName, "--Logging:LogLevel:Default", "Error",
                "--new-accounts-per-minute", "1000000",
                .. settings,
            ],
            Clock);
        await server.StartAsync();
        return server;
    }

    private async Task StopAsync()
    {
        transports.ForEach(transport => transport.Dispose());
        transports.Clear();
        foreach (var server in servers)
            await server.DisposeAsync();
        servers.Clear();
    }
}
