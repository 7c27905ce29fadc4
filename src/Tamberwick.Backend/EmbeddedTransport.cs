using System.Globalization;
using Microsoft.Data.Sqlite;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend;

/// <summary>Runs the backend inside the game, one call at a time, on a file that the first call opens.</summary>
/// <remarks>Inline, a call is over when it returns and ids come from a fixed seed, so a game replays.</remarks>
public sealed class EmbeddedTransport(string path, TimeProvider clock, bool inline, Action<string> warn)
    : IBackendTransport
{
    private readonly SqliteDatabase database = new(path);
    private readonly SemaphoreSlim turn = new(1);
    private GameBackend? backend;
    private bool isClosed;

    public async Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
    {
        await turn.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            if (isClosed)
                throw BackendException.Unreachable();
            return await (inline ? HandleAsync(request) : Task.Run(() => HandleAsync(request))).ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Lets the call that is running finish.</summary>
    public void Dispose()
    {
        turn.Wait();
        isClosed = true;
        database.Dispose();
        turn.Release();
    }

    private async Task<BackendReply> HandleAsync(BackendRequest request)
    {
        try
        {
            backend ??= await OpenAsync();
        }
        catch (Exception error)
        {
            Report(error);
            return Replies.Failed;
        }

        return await backend.HandleAsync(request, address: null);
    }

    /// <summary>Any failure to open, check or bring up to date a file that could be replaced counts as damage.</summary>
    private async Task<GameBackend> OpenAsync()
    {
        try
        {
            if (!await database.IsDamagedAsync())
                return await OpenWholeAsync();
            SetAside("its pages or its tables are not whole");
        }
        catch (SqliteException error) when (SqliteDamage.Is(error, path))
        {
            SetAside(error.Message.TrimEnd('.'));
        }

        return await OpenWholeAsync();
    }

    private Task<GameBackend> OpenWholeAsync() =>
        GameBackend.OpenAsync(database, clock, inline ? new Random(1) : Random.Shared, Report);

    // The save file holds the progress too, so the player loses little; the remains are kept in case they help.
    private void SetAside(string why)
    {
        database.Dispose();
        var remains = $"{path}.damaged-{clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            // The file first: one that cannot be moved keeps its journal, and with it what was written last.
            foreach (var suffix in (string[])["", "-wal", "-shm"])
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, remains + suffix, overwrite: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"The backend's database fails ({why}) and cannot be moved aside, so the game plays offline.", error);
        }

        warn($"The backend's database was damaged ({why}). It was moved to {remains} and a new one was made.");
    }

    private void Report(Exception error) => warn($"The backend failed: {error}");
}
