/*
 * Runs games in turn until the wanted number of actions is spent, raising the seed by one for
 * each. A GameFault ends only its own game and is kept for the report, while the coverage and the
 * count of cloud records add up over all games. The exit code is 0 only without faults.
 */
using System.CommandLine;

namespace Tamberwick.Tools.Monkeys;

/// <summary><c>monkey</c>: one game after another, each played at random from a seed of its own.</summary>
public static class MonkeyCommand
{
    private const int ActionsPerGame = 2000;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = $"The first game's seed. Every {ActionsPerGame} actions a game with the next seed begins.",
            DefaultValueFactory = _ => 1,
        };
        var actions = new Option<int>("--actions")
        {
            Description = "How many actions to take in all.",
            DefaultValueFactory = _ => 5 * ActionsPerGame,
        };
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Keeps each game's files in a new folder here, with a picture of any fault.",
            HelpName = "DIR",
        };
        var command = new Command("monkey", "Taps, drags and restarts at random; fails on anything that goes wrong.")
        {
            seed, actions, dataFolder,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(actions), given.GetValue(dataFolder)));
        return command;
    }

    private static int Run(int seed, int wanted, string? dataFolder)
    {
        var coverage = new Coverage();
        List<string> faults = [];
        var (actions, cloudRecordsTaken) = (0, 0);
        for (; actions < wanted; seed++)
        {
            // Without a data folder this stays null, for which Directory.Exists gives false, so
            // the check below passes.
            var folder = dataFolder is null ? null : Path.Combine(dataFolder, $"seed-{seed}");
            // An existing folder ends the whole command, so that no game starts on an earlier
            // one's files. It counts as one more fault, and those found so far are still reported.
            if (Directory.Exists(folder))
                return Outcome.Report(new { actions, faults = faults.Count + 1 }, [.. faults, $"{folder} exists already."]);

            using var monkey = new Monkey(seed, folder, coverage);
            try
            {
                // The last game gets what is left: 5000 wanted actions make games of 2000, 2000
                // and 1000.
                monkey.Play(Math.Min(ActionsPerGame, wanted - actions));
            }
            catch (GameFault fault)
            {
                faults.Add($"Seed {seed}, action {monkey.Actions}: {fault.Message}\n  After: {monkey.LastActions}");
                if (folder is not null)
                    File.WriteAllBytes(Path.Combine(folder, "fault.png"), monkey.Game.Photograph(960, 540));
            }

            // Only actions really taken count. After a fault at action 300 of 10000, the following
            // games share the other 9700. The failing action is included, as the monkey counts
            // before it acts.
            actions += monkey.Actions;
            cloudRecordsTaken += monkey.CloudRecordsTaken;
        }

        Console.WriteLine($"Presses by screen: {coverage}");
        Console.WriteLine($"Restarts that took a further record from the cloud over the file's: {cloudRecordsTaken}");
        return Outcome.Report(new { actions, faults = faults.Count }, faults);
    }
}
