using System.CommandLine;
using System.Diagnostics;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Tools.Saves;

/// <summary>Kills a process that does nothing but save, and starts the game on what is left. Always one folder.</summary>
public sealed class KillTrial : IDisposable
{
    private const string Victim = "victim";
    private const string GemsKey = "GemsAtLastSave";
    private const int LongestLifeMicroseconds = 40_000;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");

    /// <summary>How many of the kills left a half-made file behind.</summary>
    public int MidWrite { get; private set; }

    public static Command VictimCommand()
    {
        var dataFolder = new Argument<string>("folder");
        var server = new Option<string?>("--server")
        {
            Description = "A server that is away: each save then buys rubies with a gem, as offline play would.",
        };
        var command = new Command(Victim) { dataFolder, server };
        command.Hidden = true;
        command.SetAction(given =>
        {
            if (given.GetValue(server) is { } away)
                SaveOfflineUntilKilled(given.GetRequiredValue(dataFolder), new Uri(away));
            else
                SaveUntilKilled(given.GetRequiredValue(dataFolder));
        });
        return command;
    }

    /// <summary>
    /// Starts a game that does nothing but save, kills it at a moment of chance, and returns the last figure that it
    /// wrote: the figure of the last save that it saw through.
    /// </summary>
    public static int KillVictim(string folder, params string[] options)
    {
        var start = new ProcessStartInfo(
            "dotnet", [typeof(KillTrial).Assembly.Location, SavesCommand.Name, Victim, folder, .. options]);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        var first = victim.StandardOutput.ReadLine() ?? throw new GameFault("The game ended before its first save.");

        var life = Random.Shared.Next(LongestLifeMicroseconds);
        for (var lived = Stopwatch.StartNew(); lived.Elapsed.TotalMicroseconds < life;)
            Thread.Yield();
        GameFault.Unless(!victim.HasExited, "A save failed.");
        victim.Kill();
        victim.WaitForExit();
        return int.Parse($"{first}\n{victim.StandardOutput.ReadToEnd()}".Trim().Split('\n')[^1]);
    }

    public void Run()
    {
        var began = DateTime.UtcNow;
        var confirmed = KillVictim(folder.FullName);
        if (folder.GetFiles("*.tmp").Any(file => file.LastWriteTimeUtc > began))
            MidWrite++;

        // Each copy must stand by itself: the game would quietly make up for one with another.
        foreach (var copy in (string[])["save.json", "save.json.bak"])
            ExpectNewest(copy, Progress.GemsIn(Path.Combine(folder.FullName, copy)));

        using var game = Progress.Resume(folder.FullName);
        ExpectNewest("The game", Progress.Gems);
        ExpectNewest("The preferences", game.App.Preferences.GetInt(GemsKey));
        GameFault.Unless(game.Services.SignIn.PlayerId is { Length: > 0 }, "The sign-in failed.");
        GameFault.Unless(folder.GetFiles("*.damaged*").Length == 0, "A file was damaged.");

        // The save under way may have got through as well.
        void ExpectNewest(string holder, int? gems) =>
            GameFault.Unless(gems - confirmed is 0 or 1, $"{holder} had {gems} gems after {confirmed} were saved.");
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static void SaveUntilKilled(string dataFolder)
    {
        using var game = Progress.Resume(dataFolder);

        // It ends by itself should nobody come to kill it.
        for (var life = Stopwatch.StartNew(); life.Elapsed.TotalMinutes < 1 && Progress.Advance(game);)
        {
            game.App.Preferences.SetInt(GemsKey, Progress.Gems);
            game.App.Preferences.Flush();
            Console.WriteLine(Progress.Gems);
        }
    }

    /// <summary>Plays with the server away, as in the cloud trial: every save turns a gem into rubies.</summary>
    private static void SaveOfflineUntilKilled(string dataFolder, Uri server)
    {
        using var game = CloudTrial.Resume(dataFolder, server);
        for (var life = Stopwatch.StartNew(); life.Elapsed.TotalMinutes < 1 && Progress.BuyRubies(game);)
            Console.WriteLine(Collectables.Instance.rubies);
    }
}
