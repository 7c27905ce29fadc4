/*
 * Builds the command line of the save trials and runs them one after another. Create reads the
 * options and hands them to Run, which goes through the kills, the damage, the cloud trials and,
 * if a folder was given, the full disk. The local function Try wraps each trial, so that a
 * GameFault lands in the shared list of faults and the next trial still runs. Outcome.Report then
 * gets the figures together with that list, and its result is what the command returns.
 */
using System.CommandLine;

namespace Tamberwick.Tools.Saves;

/// <summary>
/// <c>saves</c>: whether the player's progress outlives a crash, damaged files, a full disk, a server that goes away
/// and a second machine.
/// </summary>
public static class SavesCommand
{
    public const string Name = "saves";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the damage.", DefaultValueFactory = _ => 1 };
        var kills = new Option<int>("--kills")
        {
            Description = "How often to kill a game while it saves.",
            DefaultValueFactory = _ => 500,
        };
        var damages = new Option<int>("--damages")
        {
            Description = "How often to start a game on truncated or garbled files.",
            DefaultValueFactory = _ => 500,
        };
        var offlineKills = new Option<int>("--offline-kills")
        {
            Description = "How often to kill a game while it saves with the server away.",
            DefaultValueFactory = _ => 30,
        };
        var smallDisk = new Option<DirectoryInfo?>("--small-disk")
        {
            Description = "A folder on a scratch disk of a few megabytes, which is filled to its last byte.",
        };
        // The victim has to stay a child of this command: KillTrial.KillVictim starts this same
        // assembly with Name, the victim's name and a folder as its arguments.
        var command = new Command(
            Name, "Kills the game while it saves, damages its files, fills its disk and plays it with a server away.")
        {
            seed, kills, damages, offlineKills, smallDisk, KillTrial.VictimCommand(),
        };
        command.SetAction(given => Run(
            given.GetValue(seed), given.GetValue(kills), given.GetValue(damages), given.GetValue(offlineKills),
            given.GetValue(smallDisk)));
        return command;
    }

    private static int Run(int seed, int kills, int damages, int offlineKills, DirectoryInfo? smallDisk)
    {
        List<string> faults = [];
        // One KillTrial serves all the kills, so each game resumes on what the last kill left in
        // the folder, and MidWrite adds up over the whole loop.
        using var killing = new KillTrial();
        for (var kill = 1; kill <= kills; kill++)
            Try($"Kill {kill}", killing.Run);

        using var damaging = new DamageTrial();
        // The seeds run from seed to seed + damages - 1: seed 1 with 500 damages covers 1 to 500.
        // The label carries the seed, so "Damage with seed 37" can be had alone with --seed 37
        // --damages 1.
        for (var each = seed; each < seed + damages; each++)
            Try($"Damage with seed {each}", () => damaging.Run(each));

        using (var cloud = new CloudTrial())
        {
            Try("The server away", cloud.ServerAway);
        }

        using (var cloud = new CloudTrial())
        {
            Try("Two machines", cloud.TwoMachines);
        }

        // Declared out here because the report needs the figure after the trial is disposed of. It
        // is read after Try and not inside it, so the kills counted before a fault are reported
        // too.
        var offlineKilledMidWrite = 0;
        using (var cloud = new CloudTrial())
        {
            Try("Kills during offline saves", () => cloud.KillsOffline(offlineKills));
            offlineKilledMidWrite = cloud.KilledMidWrite;
        }

        using (var cloud = new CloudTrial())
        {
            Try("The other backend and back", cloud.OtherBackendAndBack);
        }

        var fullDisk = smallDisk is not null;
        if (smallDisk is not null)
            Try("Full disk", () => FullDiskTrial.Run(smallDisk));

        // The figure for cloudTrials is written by hand and counts the four Try calls on a
        // CloudTrial above. Adding or removing one means changing it here.
        return Outcome.Report(
            new
            {
                kills,
                killedMidWrite = killing.MidWrite,
                damages,
                fullDisk,
                offlineKills,
                offlineKilledMidWrite,
                cloudTrials = 4,
                faults = faults.Count,
            },
            faults);

        void Try(string what, Action trial)
        {
            // Any exception other than a GameFault passes through and ends the command without a
            // report. A trial adds one fault at most, since the first to leave it also ends it.
            try
            {
                trial();
            }
            catch (GameFault fault)
            {
                faults.Add($"{what}: {fault.Message}");
            }
        }
    }
}
