using System.Globalization;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Players, the secrets that lead to them, their names and their notifications.</summary>
/// <param name="mayOpen">Whether a call from this address, none from this process, may make a new account.</param>
internal sealed class Accounts(
    Database database, TimeProvider clock, SignIns signIns, Random random, Func<string?, bool> mayOpen)
{
    private const string Device = "device";
    private const string Provider = "provider";

    /// <summary>How long events and function results are kept. A player may come back late for a result.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(90);

    // A device's secret is its machine's own.
    public Task<Welcome> SignInDeviceAsync(Credential credential, string? address)
    {
        var hash = HashOf(Device, credential);
        return SignInAsync(hash, device: hash, address);
    }

    /// <summary>One profile may sign in on several machines at once; each names itself, so that it retires only its own.</summary>
    /// <remarks>
    /// Older games name no machine, and the server cannot tell their runs apart, so their sign-ins retire none and are
    /// retired by none: each lapses on its own, as every sign-in did before machines were named.
    /// </remarks>
    public Task<Welcome> SignInProviderAsync(Credential credential, string? address)
    {
        var hash = HashOf(Provider, credential);
        if (credential.Device is not { } machine)
            return SignInAsync(hash, device: null, address);

        Require.That(machine.Length is >= 32 and <= 256, "A machine's name must have 32 to 256 characters.");
        return SignInAsync(hash, Secrets.Hash(Device, $"{hash}:{machine}"), address);
    }

    public Task<Nothing> LinkAsync(string player, Credential credential) => database.TransactAsync(async sql =>
    {
        var hash = HashOf(Provider, credential);
        var owner = await OwnerOfAsync(sql, hash) ?? await AddCredentialAsync(sql, hash, player);
        return owner == player
            ? new Nothing()
            : throw new SignInException(BackendError.AccountAlreadyLinked, "The profile has another account.");
    });

    public async Task<PlayerName> GetNameAsync(string player, Nothing _) => new((await database.RunAsync(sql =>
        sql.FirstAsync<string>("SELECT name FROM players WHERE id = @player", new { player })))!);

    public async Task<PlayerName> SetNameAsync(string player, PlayerName request)
    {
        var name = request.Name.Trim();
        Require.Name(name, PlayerName.MaxLength, "A name");
        await database.RunAsync(sql =>
            sql.ExecuteAsync("UPDATE players SET name = @name WHERE id = @player", new { player, name }));
        return new(name);
    }

    public Task<IReadOnlyList<Notification>> GetNotificationsAsync(string player, Nothing _) =>
        database.RunAsync(sql => NotificationsAsync(sql, player));

    private Task<Welcome> SignInAsync(string hash, string? device, string? address) =>
        database.TransactAsync(async sql =>
    {
        var player = await OwnerOfAsync(sql, hash)
            ?? await AddCredentialAsync(sql, hash, await AddPlayerAsync(sql, address));
        var (name, suspended) = await sql.FirstAsync<(string, bool)>(
            "SELECT name, suspended FROM players WHERE id = @player", new { player });
        var notifications = await NotificationsAsync(sql, player);
        if (suspended)
            throw new SignInException(BackendError.Forbidden, "The account is suspended.", notifications);

        // Each player tidies up after themselves, so the backend needs no background job.
        await sql.ExecuteAsync(
            """
            DELETE FROM function_calls WHERE player_id = @player AND called_at < @forgotten;
            DELETE FROM analytics_events WHERE player_id = @player AND recorded_at < @forgotten
            """,
            new { player, forgotten = clock.Ago(Memory) });

        var (access, renewal) = await signIns.StartAsync(sql, player, device);
        return new Welcome(player, name, notifications.LastOrDefault()?.CreatedAt, access, renewal);
    });

    private async Task<string> AddPlayerAsync(Sql sql, string? address)
    {
        if (!mayOpen(address))
            throw new BackendException(BackendError.RateLimited, "Too many new accounts; try again in a while.");
        while (true)
        {
            var id = random.GetHexString(16);
            var added = await sql.ExecuteAsync(
                "INSERT INTO players (id, name, created_at) VALUES (@id, @name, @now) ON CONFLICT DO NOTHING",
                new { id, name = GeneratedNames.Next(random), now = clock.Now() });
            if (added == 1)
                return id;
        }
    }

    private static string HashOf(string kind, Credential credential) =>
        credential.Secret.Length is >= 32 and <= 256
            ? Secrets.Hash(kind, credential.Secret)
            : throw new SignInException(BackendError.Invalid, "The credential is not valid.");

    private static async Task<string?> OwnerOfAsync(Sql sql, string hash)
    {
        // Two first sign-ins at once must not make two players.
        await sql.LockAsync($"credential {hash}");
        return await sql.FirstAsync<string>("SELECT player_id FROM credentials WHERE hash = @hash", new { hash });
    }

    private static async Task<string> AddCredentialAsync(Sql sql, string hash, string player)
    {
        await sql.ExecuteAsync("INSERT INTO credentials VALUES (@hash, @player)", new { hash, player });
        return player;
    }

    private static async Task<IReadOnlyList<Notification>> NotificationsAsync(Sql sql, string player)
    {
        var rows = await sql.ListAsync<(string Id, string Case, string Message, string Type, long At)>(
            """
            SELECT id, case_id, message, type, created_at FROM notifications
            WHERE player_id = @player ORDER BY created_at, id
            """,
            new { player });
        return rows.ConvertAll(row => new Notification(
            row.Id, row.Case, row.Message, player, row.Type, row.At.ToString(CultureInfo.InvariantCulture)));
    }
}
