/*
 * Builds the server and runs it until shutdown, returning 0 after a normal stop and 1 after one of
 * the listed failures, whose message goes to standard error.
 */
using System.Data.Common;

namespace Tamberwick.Server;

/// <summary>Serves the backend until it is told to stop.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            await using var server = await BackendServer.BuildAsync(args, TimeProvider.System);
            await server.RunAsync();
            return 0;
        }
        catch (Exception error) when (error is DbException or IOException or UnauthorizedAccessException
            or ArgumentException or FormatException or InvalidOperationException)
        {
            // A malformed proxy address ends here, for one, as a `FormatException`.
            Console.Error.WriteLine($"The server cannot run: {error.Message}");
            return 1;
        }
    }
}
