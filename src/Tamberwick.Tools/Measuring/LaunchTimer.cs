using System.Diagnostics;
using Tamberwick.Game.Online;

namespace Tamberwick.Tools.Measuring;

/// <summary>Starts a published game in a real window, as a returning player, and times it to the home screens.</summary>
public sealed class LaunchTimer : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tamberwick-launch-");
    private readonly string program;
    private readonly string returning;

    public LaunchTimer(DirectoryInfo published)
    {
        program = Path.Combine(published.FullName, OperatingSystem.IsWindows() ? "Tamberwick.exe" : "Tamberwick");
        GameFault.Unless(File.Exists(program), $"There is no published game at {program}: run publish first.");

        // A player who has consented, played and saved, so that nothing stands between the launch and the menu.
        returning = scratch.CreateSubdirectory("returning").FullName;
        using var game = new GameDriver(new DriverOptions { DataFolder = returning, Record = Records.Rich });
        game.RunUntil(() => game.Shows("HomeScreens"));
    }

    /// <summary>The time from the start of the process to the line that the game logs when its menu is shown.</summary>
    public TimeSpan Launch()
    {
        var folder = Copy(returning);
        var log = Path.Combine(folder, "game.log");
        var start = new ProcessStartInfo(program, ["--data-dir", folder, "--window", "1280x720", "--seed", "1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new GameFault($"{program} could not be started.");
        try
        {
            // The line is written in the frame that shows the menu; that frame is drawn right after it.
            while (!Shows(log))
            {
                if (game.HasExited)
                    throw new GameFault($"The game ended at once: {game.StandardError.ReadToEnd()}");
                GameFault.Unless(clock.Elapsed < patience, $"The game showed no home screen in {patience.TotalSeconds} s.");
                Thread.Sleep(1);
            }

            return clock.Elapsed;
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static bool Shows(string log)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var text = reader.ReadToEnd();
            return text.Contains("] Started", StringComparison.Ordinal)
                && text.Contains(StartUp.HomeShownLine, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private string Copy(string folder)
    {
        var copy = scratch.CreateSubdirectory($"launch-{Guid.NewGuid():N}").FullName;
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
