namespace Tamberwick.Backend.Storage;

/// <summary>SQLite or PostgreSQL. The rules speak the SQL that both understand; locking is where they differ.</summary>
public abstract class Database : IDisposable
{
    /// <summary>A PostgreSQL connection string names a host; anything else is the path of a SQLite file.</summary>
    public static Database At(string pathOrConnection) =>
        pathOrConnection.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || pathOrConnection.Contains("Server=", StringComparison.OrdinalIgnoreCase)
            ? new PostgresDatabase(pathOrConnection)
            : pathOrConnection.Contains("://", StringComparison.Ordinal)
                ? throw new ArgumentException("Name a PostgreSQL database as \"Host=...;Database=...\", not by URL.")
                : new SqliteDatabase(pathOrConnection);

    /// <summary>Runs statements that each stand alone.</summary>
    public abstract Task<T> RunAsync<T>(Func<Sql, Task<T>> work);

    /// <summary>Runs statements that take effect together or, when the work throws, not at all.</summary>
    public Task<T> TransactAsync<T>(Func<Sql, Task<T>> work) => RunAsync(sql => sql.TransactAsync(work));

    public abstract void Dispose();

    /// <summary>Keeps other transactions that ask for this lock waiting until the present one ends.</summary>
    internal abstract Task LockAsync(Sql sql, string name, bool shared);
}
