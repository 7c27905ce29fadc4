using System.Data.Common;
using Npgsql;

namespace Tamberwick.Backend.Storage;

/// <summary>A pool of connections to a database that several servers may share.</summary>
public sealed class PostgresDatabase(string connectionString) : Database
{
    private readonly NpgsqlDataSource pool = NpgsqlDataSource.Create(WithDefaults(connectionString));

    public override async Task<T> RunAsync<T>(Func<Sql, Task<T>> work)
    {
        await using var connection = await pool.OpenConnectionAsync();
        return await work(new(this, connection));
    }

    public override void Dispose() => pool.Dispose();

    internal override Task LockAsync(Sql sql, string name, bool shared) => sql.ExecuteAsync(
        shared
            ? "SELECT pg_advisory_xact_lock_shared(hashtextextended(@name, 0))"
            : "SELECT pg_advisory_xact_lock(hashtextextended(@name, 0))",
        new { name });

    /// <summary>Our own defaults, under whatever the operator wrote.</summary>
    /// <remarks>
    /// The pool keeps the connections that it opened: a burst of calls that had to open them anew would wait while the
    /// database starts a process for each, and everything behind it with them.
    /// </remarks>
    private static NpgsqlConnectionStringBuilder WithDefaults(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder
        {
            MinPoolSize = 24,
            MaxPoolSize = 24,
            Timeout = 5,
            MaxAutoPrepare = 64,
            NoResetOnClose = true,
            GssEncryptionMode = GssEncryptionMode.Disable,
        };
        var written = new DbConnectionStringBuilder { ConnectionString = connectionString };
        foreach (string key in written.Keys)
            settings[key] = written[key];
        return settings;
    }
}
