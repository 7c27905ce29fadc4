using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamberwick.Backend.Storage;

/// <summary>One file behind one connection. Its tasks are complete on return, unless they had to queue.</summary>
public sealed class SqliteDatabase(string path) : Database
{
    // Every table, column, index and reference, each on a line of its own. The text of the statements that made them
    // is left out, as the same tables can be written in other words (another line ending, say).
    private const string DescribeSchema = """
        SELECT m.type || ' ' || m.name || ' of ' || m.tbl_name FROM sqlite_master m
        WHERE m.name NOT LIKE 'sqlite_stat%'
        UNION ALL
        SELECT m.name || ' column ' || c.cid || ' ' || c.name || ' ' || c.type || ' ' || c."notnull" || ' '
            || coalesce(c.dflt_value, '-') || ' ' || c.pk || ' ' || c.hidden
        FROM sqlite_master m, pragma_table_xinfo(m.name) c WHERE m.type = 'table'
        UNION ALL
        SELECT m.name || ' index ' || i.name || ' ' || i."unique" || ' ' || i.origin || ' ' || i.partial
        FROM sqlite_master m, pragma_index_list(m.name) i WHERE m.type = 'table'
        UNION ALL
        SELECT m.name || ' key ' || x.seqno || ' ' || x.cid || ' ' || coalesce(x.name, '-') || ' ' || x."desc" || ' '
            || coalesce(x.coll, '-') || ' ' || x."key"
        FROM sqlite_master m, pragma_index_xinfo(m.name) x WHERE m.type = 'index'
        UNION ALL
        SELECT m.name || ' refers ' || f.id || ' ' || f.seq || ' ' || f."table" || ' ' || f."from" || ' '
            || coalesce(f."to", '-') || ' ' || f.on_update || ' ' || f.on_delete || ' ' || f."match"
        FROM sqlite_master m, pragma_foreign_key_list(m.name) f WHERE m.type = 'table'
        """;

    private readonly SemaphoreSlim turn = new(1);
    private SqliteConnection? connection;

    public override async Task<T> RunAsync<T>(Func<Sql, Task<T>> work)
    {
        await turn.WaitAsync();
        try
        {
            return await work(new(this, connection ??= Open()));
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// Reads the whole file and tries a write. A file that cannot be read or written at all fails with the database's
    /// error.
    /// </summary>
    /// <remarks>
    /// A garbled row can leave the file whole but point at a player who is gone, a flipped bit in the schema can
    /// rename a column that every call names, and an index can disagree with its table, which the quick check does
    /// not look at: each fails every call that meets it, so each counts as damage. The file is small, so the full
    /// check costs little.
    /// </remarks>
    public Task<bool> IsDamagedAsync() => RunAsync(async sql =>
        await sql.FirstAsync<string>("PRAGMA integrity_check(1)") != "ok"
        || await sql.FirstAsync<string>("PRAGMA foreign_key_check") is not null
        || !await HasItsOwnSchemaAsync(sql)
        || !await TakesAWriteAsync(sql));

    public override void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    // A transaction here already holds the whole file.
    internal override Task LockAsync(Sql sql, string name, bool shared) => Task.CompletedTask;

    /// <summary>Writes a number of the header back as it is, or fails.</summary>
    /// <remarks>A header can name a later writer, and then the file reads as well as ever but takes no write.</remarks>
    private static Task<bool> TakesAWriteAsync(Sql sql) => sql.TransactAsync(async write =>
    {
        var version = await write.FirstAsync<long>("PRAGMA user_version");
        await write.ExecuteAsync($"PRAGMA user_version = {version.ToString(CultureInfo.InvariantCulture)}");
        return true;
    });

    /// <summary>Whether the file holds the tables that its recorded schema steps make, no more and no other.</summary>
    private static async Task<bool> HasItsOwnSchemaAsync(Sql sql)
    {
        var found = (await sql.ListAsync<string>(DescribeSchema)).Order(StringComparer.Ordinal).ToList();
        if (found.Count == 0)
            return true;

        // The table of steps is read first, so it must be whole first.
        using var fresh = new SqliteConnection("Data Source=:memory:");
        await fresh.OpenAsync();
        await fresh.ExecuteAsync(Schema.StepsTable);
        if (!(await fresh.QueryAsync<string>(DescribeSchema)).All(found.Contains))
            return false;

        var steps = await sql.ListAsync<long>("SELECT version FROM schema_steps ORDER BY version");
        if (!steps.SequenceEqual(Enumerable.Range(1, steps.Count).Select(step => (long)step)))
            return false;

        // A later game made this file. Its upgrade says so, and the file is kept for that game.
        if (steps.Count > Schema.Steps.Length)
            return true;

        foreach (var step in Schema.Steps.Take(steps.Count))
            await fresh.ExecuteAsync(step);
        var made = (await fresh.QueryAsync<string>(DescribeSchema)).Order(StringComparer.Ordinal);
        return found.SequenceEqual(made);
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        var opened = new SqliteConnection(settings.ConnectionString);
        try
        {
            opened.Open();
            using var command = opened.CreateCommand();
            command.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL";
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }
}
