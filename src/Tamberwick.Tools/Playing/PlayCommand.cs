/*
 * Builds the play command and turns its options into runs of a bot. The action chooses
 * PlayCampaign or PlayRuns, and both pass WithBot a callback that receives a bot on a started game
 * and returns its faults. A GameFault cuts that callback short, so both keep their results outside
 * it, and the finished runs are still reported.
 */
using System.CommandLine;
using Tamberwick.Game.Content;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Tools.Playing;

/// <summary><c>play</c>: the bot plays some runs of a level, or the campaign from a new record.</summary>
public sealed class PlayCommand
{
    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "The player's files. Without it, a record is made up in which the level is open.",
    };

    /// <summary>
    /// Nullable, so that PlayRuns can tell a missing level from a given one.
    /// </summary>
    private readonly Option<int?> level = new("--level") { Description = "Counted from 1. Else the newest one." };
    /// <summary>
    /// Left out, it reads as the enum's zero value, Normal.
    /// </summary>
    private readonly Option<Mode> type = new("--type") { Description = "The tab of the level menu." };
    private readonly Option<int> runs = new("--runs") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<Challenges?> challenge = new("--challenge") { Description = "Plays for this challenge." };
    private readonly Option<bool> careless = new("--careless") { Description = "Random cells, no spells, no upgrades." };
    private readonly Option<bool> noSpending = new("--no-spending") { Description = "Spends no gems and no rubies." };

    private readonly Option<bool> campaign = new("--campaign")
    {
        Description = "From a new record through every level of the type, after those of the types that lead to it.",
    };

    private readonly Option<bool> everything = new("--everything")
    {
        Description = "After the campaign, goes on to the endless level, every challenge and the missions.",
    };

    public static Command Create() => new PlayCommand().Build();

    private Command Build()
    {
        var command = new Command("play", "Lets a bot play with the pointer; fails on an exception or a dead end.")
        {
            dataDir, level, type, runs, seed, challenge, careless, noSpending, campaign, everything,
        };
        // Zero is allowed: the bot then only goes to the home screen, and the report counts no
        // runs.
        runs.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 0)
                given.AddError("--runs takes 0 or more.");
        });
        command.Validators.Add(given =>
        {
            Option[] ofSingleRuns = [level, runs, challenge];
            // An option with a default has a result even when it was not typed, and Implicit marks
            // that one. So --campaign alone passes, while --campaign --runs 1 is refused although
            // 1 is the default.
            if (given.GetValue(campaign) && ofSingleRuns.Any(option => given.GetResult(option) is { Implicit: false }))
                given.AddError("--campaign chooses its own levels, runs and challenges.");
            if (given.GetValue(everything) && !given.GetValue(campaign))
                given.AddError("--everything needs --campaign.");
        });
        command.SetAction(given => given.GetValue(campaign) ? PlayCampaign(given) : PlayRuns(given));
        return command;
    }

    private int PlayRuns(ParseResult given)
    {
        var (mode, number) = (given.GetValue(type), given.GetValue(level));
        // Level 1 of Normal and the endless level need no made-up record, unless a challenge is
        // asked for. With a data folder the player's own progress decides what is open.
        var needsRecord = given.GetValue(dataDir) is null
            && (number > 1 || mode is Mode.Difficult or Mode.Hardcore || given.GetValue(challenge) is not null);
        List<RunResult> results = [];
        var faults = WithBot(given, needsRecord ? record => Beat(record, number ?? 1) : null, bot =>
        {
            bot.GoHome();
            while (results.Count < given.GetValue(runs))
            {
                // Prepare builds the deck that suits the challenge, and resets the perks where it
                // forbids them. Without a challenge the runs follow each other directly, which
                // lets Play use the retry button.
                if (bot.Habits.Challenge is not null)
                    bot.Prepare();
                // Read again before each run, so a win moves the next run on to the level that it
                // opened. Newest may name a level past the last one, hence the upper bound.
                var newest = Math.Clamp(bot.Newest(mode), 1, GameContent.Current.LevelCount);
                results.Add(bot.Play(mode, number ?? newest));
                Console.WriteLine(results[^1]);
            }

            bot.GoHome();
            return [];
        });
        return Outcome.Report(new { runs = results.Count, wins = results.Count(run => run.Won) }, faults);
    }

    private int PlayCampaign(ParseResult given)
    {
        var mode = given.GetValue(type);
        List<RunResult> results = [];
        var faults = WithBot(given, record: null, bot =>
        {
            bot.GoHome();
            if (bot.Newest(Mode.Normal) > 1)
                return ["A campaign needs a new record, and the data folder holds a game in progress."];

            var career = new Career(bot, Console.Out);
            // Shares the career's live list, so that runs made before a GameFault still reach the
            // report.
            results = career.Runs;
            // Takes the types in the order of the enum up to the chosen one: Hardcore has the
            // value 2, so the range ends at 3 and gives Normal, Difficult, Hardcore. Endless needs
            // only Normal before it.
            Mode[] road = mode == Mode.Endless ? [Mode.Normal, mode] : Enum.GetValues<Mode>()[..((int)mode + 1)];
            var finished = road.All(career.Beat);
            // A copy, which keeps the runs that Complete adds out of the figures below.
            results = [.. career.Runs];
            // Without --everything, a campaign that was not won is no fault and shows only in the
            // figures.
            return !given.GetValue(everything) ? [] : finished ? Complete(career, mode) : ["The campaign was not won."];
        });

        var levels = results.Where(run => run.Mode == mode).GroupBy(run => run.Level).ToList();
        return Outcome.Report(
            new
            {
                levelsBeaten = levels.Count(tries => tries.Last().Won),
                runs = levels.Sum(tries => tries.Count()),
                firstTryWins = levels.Count(tries => tries.First().Won),
            },
            faults);
    }

    private static List<string> Complete(Career career, Mode played)
    {
        var missed = career.MeetChallenges();
        // Plays the types that the road left out. A Difficult or Hardcore campaign has already
        // been through Difficult, and an endless one through the endless level.
        if (played is Mode.Normal or Mode.Endless)
            career.Beat(Mode.Difficult);
        if (played != Mode.Endless)
            career.Beat(Mode.Endless);
        if (career.FinishMissions() is < SaveGameData.MissionCount and var finished)
            missed.Add($"Only {finished} missions were finished.");
        return missed;
    }

    /// <summary>Starts the game, hands it to a bot, and returns what went wrong.</summary>
    private List<string> WithBot(ParseResult given, Action<SaveGameData>? record, Func<Bot, List<string>> play)
    {
        // Only a GameFault becomes a message here; other exceptions pass on to the caller. The
        // game is disposed before the catch block runs.
        try
        {
            using var game = new GameDriver(new DriverOptions
            {
                DataFolder = given.GetValue(dataDir),
                Seed = given.GetValue(seed),
                FramesPerSecond = Bot.FramesPerSecond,
                Record = record,
                Consented = false,
                KnowsChests = false,
            });
            var habits = new Habits
            {
                Careless = given.GetValue(careless),
                NoSpending = given.GetValue(noSpending),
                Challenge = given.GetValue(challenge),
            };
            return play(new Bot(game, given.GetValue(seed)) { Habits = habits });
        }
        catch (GameFault fault)
        {
            return [fault.Message];
        }
    }

    /// <summary>
    /// For level 3 this opens Normal up to 4, and sets Difficult and Hardcore to 3, both open and
    /// beaten.
    /// </summary>
    private static void Beat(SaveGameData record, int level)
    {
        record.unlockedLevels = level + 1;
        record.unlockedDifficultLevels = record.beatDifficultLevels = level;
        record.unlockedHardcoreLevels = record.beatHardcoreLevels = level;
    }
}
