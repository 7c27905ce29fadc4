using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamberwick.Server.Load;

/// <summary>The real server program, in a process of its own and on a free port.</summary>
internal sealed class ServerProcess(Process process, Uri address) : IDisposable
{
    private long logBytes;

    public Uri Address => address;

    /// <summary>How much the server has written to its log since it started.</summary>
    public long LogBytes => Interlocked.Read(ref logBytes);

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    /// <summary>Resident memory, as the system counts it.</summary>
    public long Resident => File.Exists($"/proc/{process.Id}/status")
        ? 1024 * long.Parse(
            File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture)
        : Refreshed().WorkingSet64;

    /// <summary>Starts the server that was built beside this program, or the one that TAMBERWICK_SERVER names.</summary>
    /// <remarks>The latter may be a published server, compiled ahead of time.</remarks>
    public static async Task<ServerProcess> StartAsync(string database, int port = 0, params string[] settings)
    {
        var program = Environment.GetEnvironmentVariable("TAMBERWICK_SERVER") ?? typeof(BackendServer).Assembly.Location;
        var process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", $"http://127.0.0.1:{port}", .. settings])
        {
            Environment = { ["TAMBERWICK_DATABASE"] = database },
            RedirectStandardOutput = true,
        })!;

        // The server names its address as it begins to listen, and says that it has started once it has warmed up.
        Uri? address = null;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (address is null && Regex.Match(line, @"http://[\d.:]+") is { Success: true } listening)
                address = new(listening.Value);
            if (address is not null && line.Contains("Application started", StringComparison.Ordinal))
            {
                var server = new ServerProcess(process, address);
                _ = server.CopyLogAsync(process.StandardOutput.BaseStream);
                return server;
            }
        }

        throw new InvalidOperationException("The server did not start.");
    }

    private async Task CopyLogAsync(Stream log)
    {
        var (buffer, to) = (new byte[16 * 1024], Console.OpenStandardError());
        int read;
        while ((read = await log.ReadAsync(buffer)) > 0)
        {
            Interlocked.Add(ref logBytes, read);
            await to.WriteAsync(buffer.AsMemory(0, read));
        }
    }

    private Process Refreshed()
    {
        process.Refresh();
        return process;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
