/*
 * Hands the command line to the subcommand that it names, each built by the Create method of its
 * own class.
 */
using System.CommandLine;
using Tamberwick.Tools.Balance;
using Tamberwick.Tools.Bench;
using Tamberwick.Tools.Checks;
using Tamberwick.Tools.Measuring;
using Tamberwick.Tools.Monkeys;
using Tamberwick.Tools.Playing;
using Tamberwick.Tools.Publishing;
using Tamberwick.Tools.Saves;
using Tamberwick.Tools.Shots;
using Tamberwick.Tools.Sound;

// What Invoke returns becomes the exit code of the process, which tells a calling script how the
// command went.
return new RootCommand("Tools that check, photograph, play and measure Tamberwick without a player.")
{
    CheckCommand.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    MeasureCommand.Create(),
    DuelCommand.Create(),
    MonkeyCommand.Create(),
    SavesCommand.Create(),
    PublishCommand.Create(),
    PlayCommand.Create(),
    SoundCommand.Create(),
}.Parse(args).Invoke();
