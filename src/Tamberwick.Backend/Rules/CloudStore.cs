/*
 * Stores texts per player and key, each with a revision that rises when its text changes. A
 * player's save checks the request first, then, under that player's lock and in one transaction,
 * compares what is held with what the caller expected, writes every row and measures the whole
 * store. Loads, key lists and deletes are single statements without that lock. The backend's own
 * keys can be read by players but not saved or deleted by them, while ReadAsync and WriteAsync
 * work on the caller's Sql and skip these checks.
 */
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Each player's texts by key.</summary>
internal sealed class CloudStore(Database database)
{
    /// <summary>
    /// Bounds both the keys named in one request and the keys that a player may hold in all.
    /// </summary>
    private const int MaxKeys = 200;
    private const int MaxKeyLength = 100;
    private const int MaxCharacters = 512 * 1024;
    private const string Insert = "INSERT INTO cloud_values (player_id, key, value, revision) VALUES";
    // Writing a key's own value again is no change, so that a machine that writes back what it read at start-up
    // does not make the others' next save look out of date.
    private const string OrReplace = """
        ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, revision = cloud_values.revision +
            CASE WHEN cloud_values.value = excluded.value THEN 0 ELSE 1 END
        """;

    public static Task<string?> ReadAsync(Sql sql, string player, string key) => sql.FirstAsync<string>(
        "SELECT value FROM cloud_values WHERE player_id = @player AND key = @key", new { player, key });

    /// <summary>
    /// Applies neither the key rules nor the size limits, so the caller answers for both. A new key
    /// starts at revision 1.
    /// </summary>
    public static Task WriteAsync(Sql sql, string player, string key, string value) => sql.ExecuteAsync(
        $"{Insert} (@player, @key, @value, 1) {OrReplace}", new { player, key, value });

    /// <summary>Writes all of the keys or none; none when a key has moved on from the revision named for it.</summary>
    public Task<CloudRevisions> SaveAsync(string player, CloudValues request)
    {
        // These checks need no database, so a malformed request is refused before a transaction or
        // a lock is taken.
        RequireKeys(request.Values.Keys);
        var basedOn = request.Revisions ?? [];
        var replacing = request.Hashes ?? [];
        Require.That(
            basedOn.Keys.Concat(replacing.Keys).All(request.Values.ContainsKey),
            "A revision or a hash must be that of a key being saved.");
        var rows = new List<string>();
        var values = new Dictionary<string, object> { ["player"] = player };
        foreach (var (index, (key, value)) in request.Values.Index())
        {
            RequireWritable(key);
            // SQLite's LENGTH stops at a zero character, so a text holding one would count as
            // shorter than it is in the size check below.
            Require.That(value is not null && !value.Contains('\0'), "A value must be text without a zero character.");
            rows.Add($"(@player, @key{index}, @value{index}, 1)");
            (values[$"key{index}"], values[$"value{index}"]) = (key, value);
        }

        // With no rows the INSERT would have no VALUES and fail, so an empty save ends here.
        return rows is [] ? Task.FromResult(new CloudRevisions([])) : database.TransactAsync(async sql =>
        {
            // Holds off the player's other saves between check and write. If two saves both name
            // revision 3, the first makes it 4 and the second then finds 4 and is refused.
            await sql.LockPlayerAsync(player);
            // A key named in both maps is judged by its hash alone. One named in neither is
            // overwritten unchecked.
            foreach (var key in basedOn.Keys.Union(replacing.Keys))
            {
                // A key that holds nothing has nothing to lose.
                var (held, revision) = await sql.FirstAsync<(string?, long)>(
                    "SELECT value, revision FROM cloud_values WHERE player_id = @player AND key = @key",
                    new { player, key });
                if (held is null)
                    continue;

                // The hash of a text, unlike a revision, never comes round again for another.
                if (replacing.TryGetValue(key, out var hash))
                {
                    if (CloudHash.Of(held) != hash)
                    {
                        throw new BackendException(
                            BackendError.Conflict, $"\"{key}\" holds another text than the one this save replaces.");
                    }
                }
                else if (revision != basedOn[key])
                {
                    throw new BackendException(
                        BackendError.Conflict, $"\"{key}\" is at revision {revision}, not at {basedOn[key]}.");
                }
            }

            var written = await sql.ListAsync<(string, long)>(
                $"{Insert} {string.Join(", ", rows)} {OrReplace} RETURNING key, revision", values);
            // Measured after the write, so a replaced text counts at its new length only; the
            // throw below then undoes the whole save. At least one row was just written, so SUM is
            // not null.
            var (keys, characters) = await sql.FirstAsync<(long, long)>(
                "SELECT COUNT(*), SUM(LENGTH(value)) FROM cloud_values WHERE player_id = @player", values);
            return keys <= MaxKeys && characters <= MaxCharacters
                ? new CloudRevisions(written.ToDictionary())
                : throw new BackendException(BackendError.TooLarge, "The player's cloud store is full.");
        });
    }

    /// <summary>One query however many keys are named, or a single call could cost as much as two hundred.</summary>
    public async Task<CloudValues> LoadAsync(string player, CloudKeys request)
    {
        RequireKeys(request.Keys);
        // One key is fetched by itself. Otherwise the whole store is read and filtered, so keys
        // not held are left out and a key named twice comes back once.
        if (request.Keys is [var key])
        {
            var (value, revision) = await database.RunAsync(sql => sql.FirstAsync<(string?, long)>(
                "SELECT value, revision FROM cloud_values WHERE player_id = @player AND key = @key",
                new { player, key }));
            return value is null ? new([], []) : new(new() { [key] = value }, new() { [key] = revision });
        }

        var all = await LoadAllAsync(player, new());
        var named = request.Keys.ToHashSet();
        return new(
            all.Values.Where(pair => named.Contains(pair.Key)).ToDictionary(),
            all.Revisions!.Where(pair => named.Contains(pair.Key)).ToDictionary());
    }

    public async Task<CloudValues> LoadAllAsync(string player, Nothing _)
    {
        // A player has one row per key, as the upsert's conflict target requires, so ToDictionary
        // meets no duplicates.
        var rows = await database.RunAsync(sql => sql.ListAsync<(string Key, string Value, long Revision)>(
            "SELECT key, value, revision FROM cloud_values WHERE player_id = @player ORDER BY key", new { player }));
        return new(
            rows.ToDictionary(row => row.Key, row => row.Value),
            rows.ToDictionary(row => row.Key, row => row.Revision));
    }

    public async Task<CloudKeys> ListKeysAsync(string player, Nothing _) => new(await database.RunAsync(sql =>
        sql.ListAsync<string>("SELECT key FROM cloud_values WHERE player_id = @player ORDER BY key", new { player })));

    /// <summary>
    /// The revision goes with the row, so a key saved again later starts over at 1. Deleting a key
    /// that is not held succeeds too.
    /// </summary>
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
