/*
 * Builds the measure command, which times launches of the published game and the frames of a
 * driven one, and weighs memory over many waves. The launches and frames are measured in this
 * process; for the weighing it starts the same tools again with a hidden subcommand, and merges
 * the figures from the last line that the child prints. The measurements share two collections,
 * figures by name and faults as sentences, and these are reported together at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tamberwick.Desktop.Startup;
using Tamberwick.Desktop.Windowing;
using Tamberwick.Tools.Playing;

namespace Tamberwick.Tools.Measuring;

/// <summary><c>measure</c>: how fast the published game starts, how long its heaviest frames are, and its memory.</summary>
public static class MeasureCommand
{
    /// <summary>
    /// The limits are compared with a strict greater-than, so a launch of exactly 1.5 s passes.
    /// Going over one adds a fault and lets the measuring go on.
    /// </summary>
    private const double MostLaunchSeconds = 1.5;
    private const double MostFrameMilliseconds = 50;
    private const double MostMegabytes = 400;

    // What a run's luck and the collector's timing can add without a leak. A leak of a wave's worth is more.
    private const double MostGrowthPer100Waves = 10;

    /// <summary>
    /// Both the name under which the subcommand is registered and the argument that the parent
    /// process passes, so the two cannot drift apart.
    /// </summary>
    private const string Weighing = "weigh";

    public static Command Create()
    {
        // The default is a relative path, so it depends on the directory that the command is run
        // from.
        var published = new Option<DirectoryInfo>("--published")
        {
            Description = "The published game, as publish leaves it.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "publish", "Tamberwick-linux-x64")),
        };
        var launches = new Option<int>("--launches") { Description = "How often to start it.", DefaultValueFactory = _ => 5 };
        var waves = new Option<int>("--waves") { Description = "How many waves to weigh.", DefaultValueFactory = _ => 200 };
        var command = new Command("measure", "Times the launch and the heaviest frames, and weighs the memory. Needs a display.")
        {
            published, launches, waves, WeighingCommand(),
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(published), given.GetValue(launches), given.GetValue(waves)));
        return command;
    }

    private static int Run(DirectoryInfo published, int launches, int waves)
    {
        Dictionary<string, object> figures = [];
        List<string> faults = [];
        // Checked before anything starts: with 0 launches the list of times would be empty, and
        // taking its median or maximum would throw.
        if (launches < 1 || waves < 1)
            return Outcome.Report(figures, "--launches and --waves take a number from 1.");

        // A fault in the launches skips the frames, but the weighing below still runs and the
        // figures gathered so far are still reported. Exceptions of other types pass through and
        // end the command without a report.
        try
        {
            TimeLaunches(published, launches, figures, faults);
            // Lives only to the end of this block, so it is closed before the weighing process
            // opens a window of its own.
            using var window = new GameWindow(GameWindow.UsualSize, waitsForRefresh: false);
            TimeFrames(window, figures, faults);
        }
        catch (Exception error) when (error is GameFault or StartupException)
        {
            faults.Add(error.Message);
        }

        // In a process of its own, so that what the other measurements left behind does not count.
        WeighApart(waves, figures, faults);
        return Outcome.Report(figures, faults);
    }

    private static Command WeighingCommand()
    {
        var waves = new Argument<int>("waves");
        var command = new Command(Weighing) { waves };
        // Left out of the help, as it is there for the parent process to start.
        command.Hidden = true;
        command.SetAction(given =>
        {
            Dictionary<string, object> figures = [];
            List<string> faults = [];
            using var window = new GameWindow(GameWindow.UsualSize, waitsForRefresh: false);
            Weigh(window, given.GetValue(waves), figures, faults);
            // The parent reads the last line of this process's output as the figures, so nothing
            // may be printed after the report.
            return Outcome.Report(figures, faults);
        });
        return command;
    }

    private static void WeighApart(int waves, Dictionary<string, object> figures, List<string> faults)
    {
        // The same tools again: through the host when they run on it, or as the program they were published as.
        string[] arguments = ["measure", Weighing, $"{waves}"];
        var program = Environment.ProcessPath ?? "dotnet";
        // Under the host the process path is that of dotnet itself, so the tools' assembly has to
        // come first: "dotnet <assembly> measure weigh 200". The extension is dropped so that
        // dotnet.exe matches too.
        var start = Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? new ProcessStartInfo(program, [typeof(MeasureCommand).Assembly.Location, .. arguments])
            : new ProcessStartInfo(program, arguments);
        // Only standard output is taken over; errors still go straight to the console.
        start.RedirectStandardOutput = true;
        using var weighing = Process.Start(start) ?? throw new GameFault("The weighing could not be started.");
        var last = "";
        // Reads to the end of the output before waiting for the exit, because a child that fills
        // an unread pipe would block and never end. Each line is passed on as it comes.
        for (var line = weighing.StandardOutput.ReadLine(); line is not null; line = weighing.StandardOutput.ReadLine())
        {
            Console.WriteLine(line);
            last = line;
        }

        weighing.WaitForExit();
        // A failed exit does not end the method: the figures are still read, so a run that failed
        // can show its numbers.
        if (weighing.ExitCode != 0)
            faults.Add("The weighing failed, as it says above.");
        try
        {
            // The whole line is parsed before the first figure is stored, so a line that is no
            // JSON object adds none.
            foreach (var (name, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(last) ?? [])
                figures[name] = value;
        }
        catch (JsonException)
        {
            faults.Add("The weighing ended without its figures.");
        }
    }

    private static void TimeLaunches(DirectoryInfo published, int launches, Dictionary<string, object> figures, List<string> faults)
    {
        using var timer = new LaunchTimer(published);
        // The list is made at once, since each further pass over a lazy sequence would launch the
        // game again.
        var seconds = Enumerable.Range(0, launches).Select(_ => Math.Round(timer.Launch().TotalSeconds, 3)).ToList();
        Console.WriteLine($"From launch to the home screens: {string.Join(", ", seconds)} s.");
        // The middle of the sorted times: index 2 of 5, and for 4 launches also index 2, the upper
        // of the two middle ones.
        figures["launchSecondsMedian"] = seconds.Order().ElementAt(seconds.Count / 2);
        figures["launchSecondsMost"] = seconds.Max();
        if (seconds.Max() > MostLaunchSeconds)
            faults.Add($"A launch took {seconds.Max()} s, more than {MostLaunchSeconds} s.");
    }

    /// <summary>A bot's whole run from the menu and back, then a first cast of every spell that it did not use.</summary>
    private static void TimeFrames(GameWindow window, Dictionary<string, object> figures, List<string> faults)
    {
        using var game = new GameDriver(new DriverOptions { Record = Records.Rich, FramesPerSecond = Bot.FramesPerSecond });
        // Attached once the game has started, so the frames that the driver steps in its
        // constructor are not counted.
        var timer = new FrameTimer(game, window, Bot.FramesPerSecond);
        var bot = new Bot(game, seed: 1);
        bot.GoHome();
        bot.Play(Mode.Normal, 2);
        bot.GoHome();
        FirstSpells.CastAll(game);

        Console.WriteLine($"{timer.Frames} frames drawn in {window.GraphicsName}; the longest of all was "
            + $"{timer.Any.Milliseconds} ms ({timer.Any.During}).");
        figures["sceneChangeMsMost"] = timer.SceneChange.Milliseconds;
        figures["firstSpellMsMost"] = timer.FirstSpell.Milliseconds;
        // Only these two kinds have a limit. The longest frame of all is printed above, but adds
        // no fault.
        foreach (var (what, longest) in (ReadOnlySpan<(string, FrameTimer.Longest)>)
                 [("a scene change", timer.SceneChange), ("a first spell", timer.FirstSpell)])
        {
            Console.WriteLine($"The longest frame of {what}: {longest.Milliseconds} ms ({longest.During}).");
            // The timer has already rounded to one decimal, so 50.04 ms counts as 50 and passes,
            // while 50.06 ms counts as 50.1 and does not.
            if (longest.Milliseconds > MostFrameMilliseconds)
                faults.Add($"A frame of {what} took {longest.Milliseconds} ms ({longest.During}).");
        }
    }

    private static void Weigh(GameWindow window, int waves, Dictionary<string, object> figures, List<string> faults)
    {
        using var game = new GameDriver(new DriverOptions
        {
            Record = Records.Rich,
            FramesPerSecond = Bot.FramesPerSecond,
            Seed = 2,
        });
        // Kept for its side effect: it hooks itself into the game's frames, so that each step is
        // also drawn in the window. Its times are not used.
        _ = new FrameTimer(game, window, Bot.FramesPerSecond);
        var watch = new MemoryWatch(Console.Out);
        try
        {
            watch.Watch(new Bot(game, seed: 2), waves);
        }
        catch (GameFault fault)
        {
            // The name is fixed, so a later failure overwrites the picture of an earlier one.
            var picture = Path.Combine(Path.GetTempPath(), "tamberwick-weighing.png");
            File.WriteAllBytes(picture, game.Photograph(960, 540));
            faults.Add($"The bot stopped after {watch.Waves} waves, at what {picture} shows: {fault.Message}");
        }

        // Also reached after the bot has stopped early, so the figures then cover the waves played
        // until that point.
        figures["waves"] = watch.Waves;
        figures["peakMegabytes"] = watch.PeakMegabytes;
        figures["heapGrowthMbPer100Waves"] = watch.HeapGrowthPer100Waves;
        figures["residentGrowthMbPer100Waves"] = watch.ResidentGrowthPer100Waves;
        if (watch.PeakMegabytes > MostMegabytes)
            faults.Add($"The process held {watch.PeakMegabytes} MB, more than {MostMegabytes} MB.");
        // The larger of the two growths decides: 3 MB in the heap and 12 MB resident is over the
        // limit of 10, and the message gives both.
        if (Math.Max(watch.HeapGrowthPer100Waves, watch.ResidentGrowthPer100Waves) > MostGrowthPer100Waves)
            faults.Add($"The memory grew by {watch.HeapGrowthPer100Waves} MB in the heap and "
                + $"{watch.ResidentGrowthPer100Waves} MB resident every 100 waves.");
    }
}
