using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Each player's texts by key.</summary>
internal sealed class CloudStore(Database database)
{
    private const int MaxKeys = 200;
    private const int MaxKeyLength = 100;
    private const int MaxCharacters = 512 * 1024;

    public static Task<string?> ReadAsync(Sql sql, string player, string key) => sql.FirstAsync<string>(
        "SELECT value FROM cloud_values WHERE player_id = @player AND key = @key", new { player, key });

    public static Task WriteAsync(Sql sql, string player, string key, string value) => sql.ExecuteAsync(
        """
        INSERT INTO cloud_values VALUES (@player, @key, @value)
        ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value
        """,
        new { player, key, value });

    public Task<Nothing> SaveAsync(string player, CloudValues request)
    {
        RequireKeys(request.Values.Keys);
        foreach (var (key, value) in request.Values)
        {
            RequireWritable(key);
            Require.That(value is not null && !value.Contains('\0'), "A value must be text without a zero character.");
        }

        return database.TransactAsync(async sql =>
        {
            await sql.LockPlayerAsync(player);
            foreach (var (key, value) in request.Values)
                await WriteAsync(sql, player, key, value);

            var (keys, characters) = await sql.FirstAsync<(long, long)>(
                "SELECT COUNT(*), COALESCE(SUM(LENGTH(value)), 0) FROM cloud_values WHERE player_id = @player",
                new { player });
            return keys <= MaxKeys && characters <= MaxCharacters
                ? new Nothing()
                : throw new BackendException(BackendError.TooLarge, "The player's cloud store is full.");
        });
    }

    public Task<CloudValues> LoadAsync(string player, CloudKeys request) => database.RunAsync(async sql =>
    {
        RequireKeys(request.Keys);
        var values = new Dictionary<string, string>();
        foreach (var key in request.Keys.Distinct())
        {
            if (await ReadAsync(sql, player, key) is { } value)
                values[key] = value;
        }

        return new CloudValues(values);
    });

    public async Task<CloudValues> LoadAllAsync(string player, Nothing _)
    {
        var rows = await database.RunAsync(sql => sql.ListAsync<(string, string)>(
            "SELECT key, value FROM cloud_values WHERE player_id = @player ORDER BY key", new { player }));
        return new(rows.ToDictionary());
    }

    public async Task<CloudKeys> ListKeysAsync(string player, Nothing _) => new(await database.RunAsync(sql =>
        sql.ListAsync<string>("SELECT key FROM cloud_values WHERE player_id = @player ORDER BY key", new { player })));

    public async Task<Nothing> DeleteAsync(string player, CloudKey request)
    {
        RequireKeys([request.Key]);
        RequireWritable(request.Key);
        await database.RunAsync(sql => sql.ExecuteAsync(
            "DELETE FROM cloud_values WHERE player_id = @player AND key = @key", new { player, key = request.Key }));
        return new();
    }

    private static void RequireKeys(IReadOnlyCollection<string> keys)
    {
        Require.InRange(keys.Count, 0, MaxKeys, "The number of keys");
        foreach (var key in keys)
            Require.Line(key, MaxKeyLength, "A key");
    }

    private static void RequireWritable(string key)
    {
        if (key is Tickets.BalanceKey or Tickets.LedgerKey)
            throw new BackendException(BackendError.Forbidden, $"Only the backend may change \"{key}\".");
    }
}
