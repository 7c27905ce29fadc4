using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamberwick.Server.Load;

/// <summary>The real server program, in a process of its own and on a free port.</summary>
internal sealed class ServerProcess(Process process, Uri address) : IDisposable
{
    public Uri Address => address;

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    /// <summary>Resident memory, as the system counts it.</summary>
    public long Resident => File.Exists($"/proc/{process.Id}/status")
        ? 1024 * long.Parse(
            File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture)
        : Refreshed().WorkingSet64;

    public static async Task<ServerProcess> StartAsync(string database, int port = 0)
    {
        var program = typeof(BackendServer).Assembly.Location;
        var process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", $"http://127.0.0.1:{port}"])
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
                _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
                return new(process, address);
            }
        }

        throw new InvalidOperationException("The server did not start.");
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
