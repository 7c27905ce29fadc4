using System.Data.Common;
using Dapper;

namespace Tamberwick.Backend.Storage;

/// <summary>An open connection. Values always travel as parameters; rows are read into tuples by position.</summary>
public sealed class Sql(Database database, DbConnection connection, DbTransaction? transaction = null)
{
    /// <summary>Gives the number of rows changed.</summary>
    public Task<int> ExecuteAsync(string statement, object? values = null) =>
        connection.ExecuteAsync(statement, values, transaction);

    /// <summary>The first row, or the default when there is none.</summary>
    public Task<T?> FirstAsync<T>(string query, object? values = null) =>
        connection.QueryFirstOrDefaultAsync<T>(query, values, transaction);

    public async Task<List<T>> ListAsync<T>(string query, object? values = null) =>
        (await connection.QueryAsync<T>(query, values, transaction)).AsList();

    internal Task LockAsync(string name, bool shared = false) => database.LockAsync(this, name, shared);

    /// <summary>Whatever reads a player's data in order to change it takes this lock first.</summary>
    internal Task LockPlayerAsync(string player) => LockAsync($"player {player}");

    internal async Task<T> TransactAsync<T>(Func<Sql, Task<T>> work)
    {
        await using var started = await connection.BeginTransactionAsync();
        var result = await work(new(database, connection, started));
        await started.CommitAsync();
        return result;
    }
}
