using Microsoft.Data.Sqlite;

namespace Tamberwick.Backend.Storage;

/// <summary>One file behind one connection. Its tasks are complete on return, unless they had to queue.</summary>
public sealed class SqliteDatabase(string path) : Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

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

    /// <summary>Reads the whole file. A file that is merely locked or forbidden is an error, not damage.</summary>
    /// <remarks>A garbled row can leave the file whole but point at a player who is gone, which fails every call.</remarks>
    public async Task<bool> IsDamagedAsync()
    {
        try
        {
            return await RunAsync(async sql => await sql.FirstAsync<string>("PRAGMA quick_check(1)") != "ok"
                || await sql.FirstAsync<string>("PRAGMA foreign_key_check") is not null);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return true;
        }
    }

    public override void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    // A transaction here already holds the whole file.
    internal override Task LockAsync(Sql sql, string name, bool shared) => Task.CompletedTask;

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
