/*
 * Starts the desktop game and turns expected failures into a message and an exit code. Main parses
 * the arguments and hands them to Play, which sets up what the game needs, runs the loop until it
 * ends, and then releases everything in reverse order.
 */
using Tamberwick.Backend;
using Tamberwick.Desktop.Startup;
using Tamberwick.Desktop.Windowing;
using Tamberwick.Engine;
using Tamberwick.Engine.Storage;
using Tamberwick.Game;

namespace Tamberwick.Desktop;

/// <summary>Opens the game in a window and runs it until the player leaves.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            // Null means that the arguments asked only for text such as the help, so the program
            // ends with 0 and touches no folder.
            if (Options.Parse(args, Console.Out) is { } options)
                Play(options);
            return 0;
        }
        catch (Exception error) when (error is StartupException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Play(Options options)
    {
        NamedAssemblies.Confirm();
        using var signals = new QuitSignals();
        // Claimed before the log and the services use the folder, and released after the app and
        // services are disposed, so a second game cannot get in while they close.
        using var folder = DataFolder.Claim(options.DataFolder);
        var log = new LogFile(Path.Combine(folder.Path, "game.log"), TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException +=
            (_, crash) => log.Write(new LogEntry(LogLevel.Exception, $"{crash.ExceptionObject}"));

        using var window = new GameWindow(options.WindowSize, options.Fullscreen);
        using var services = new ServiceOptions(folder.Path, TimeProvider.System)
        {
            Server = options.Server,
            Warn = warning => log.Write(new LogEntry(LogLevel.Warning, warning)),
        }.CreateServices();
        var settings = new AppSettings
        {
            DataFolder = folder.Path,
            Content = options.Dev is null ? ContentFolder.Shipped : SourceContent.Above(ContentFolder.Shipped),
            Clock = TimeProvider.System,
            Seed = options.Seed,
            Platform = new DesktopPlatform(),
            Log = log.Write,
        };

        using var app = TamberwickGame.Start(settings, services, options.Dev);
        GameLoop.Run(app, window, signals.Received);
    }
}
