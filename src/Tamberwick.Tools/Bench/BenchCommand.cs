/*
 * Times battles of a steady size and reports median figures. Run measures 500 and 2,000 bodies
 * without drawing, then 500 again in a window if asked. Each Measure starts its own game, plays
 * the warm-up frames untimed, then times the rest one by one. A battle in which nobody falls is
 * refused, as its figures would say nothing about fighting.
 */
using System.CommandLine;
using System.Diagnostics;
using Tamberwick.Desktop.Startup;
using Tamberwick.Desktop.Windowing;

namespace Tamberwick.Tools.Bench;

/// <summary><c>bench</c>: what a frame of a large battle costs.</summary>
public static class BenchCommand
{
    // Long enough for the armies to meet, and for the runtime to optimise what they run.
    private const int WarmUpFrames = 900;
    private const int TimedFrames = 600;

    public static Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Also time the drawing, in a real window." };
        var command = new Command("bench", "Times battles of 500 and 2,000 bodies. Run it in Release.") { window };
        command.SetAction(given => Run(given.GetValue(window)));
        return command;
    }

    private static int Run(bool inWindow)
    {
        // Filled as results come in and declared outside the try, so if the window cannot open,
        // the report still has the undrawn figures.
        Dictionary<string, double> figures = [];
        try
        {
            var (small, large) = (Measure(500), Measure(2000));
            figures["stepMs500"] = small.Milliseconds;
            figures["stepMs2000"] = large.Milliseconds;
            figures["bytesPerStep500"] = small.Bytes;
            if (inWindow)
            {
                // Waiting for the screen's refresh would make the figure show the display's rate
                // and not the cost of the frame.
                using var window = new GameWindow(GameWindow.UsualSize, waitsForRefresh: false);
                figures["frameMs500"] = Measure(500, window).Milliseconds;
            }

            return Outcome.Report(figures);
        }
        catch (Exception error) when (error is GameFault or StartupException)
        {
            // These two kinds of error end up in the report as a failure; any other goes on to the
            // caller.
            return Outcome.Report(figures, error.Message);
        }
    }

    /// <summary>The median time and the median allocation of a frame.</summary>
    private static (double Milliseconds, double Bytes) Measure(int bodies, GameWindow? window = null)
    {
        using var game = new GameDriver(new DriverOptions());
        var battle = SteadyBattle.Begin(game, bodies);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            Play(game, window);

        // Deaths during the warm-up must not count, or a battle that has since come to a halt
        // would pass.
        var fallenBefore = battle.Fallen;
        var (times, bytes) = (new double[TimedFrames], new double[TimedFrames]);
        for (var frame = 0; frame < TimedFrames; frame++)
        {
            // The allocation counter covers this thread only, so whatever other threads allocate
            // is left out.
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            Play(game, window);
            times[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        var fallen = battle.Fallen - fallenBefore;
        if (fallen == 0)
            throw new GameFault($"Nobody fell among {bodies} bodies, so this was no battle.");

        Console.WriteLine($"{bodies} bodies, {window?.GraphicsName ?? "not drawn"}: {fallen} fell; "
            + $"a frame took {times.Average():0.00} ms and {bytes.Average():0} bytes on average.");
        // The printed line gives means, while the result holds medians, which a few slow frames
        // hardly move. The two can therefore differ.
        return (Math.Round(Median(times), 3), Median(bytes));
    }

    private static void Play(GameDriver game, GameWindow? window)
    {
        // Input comes before the step and drawing after it, so a frame shows the state just
        // computed. Without a window only the step is timed.
        window?.DeliverEvents(game.App);
        game.Step();
        window?.Draw();
    }

    /// <summary>
    /// Of 600 values this takes index 300, the upper of the middle two, without averaging them.
    /// </summary>
    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
