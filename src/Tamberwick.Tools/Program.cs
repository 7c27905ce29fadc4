using System.CommandLine;
using Tamberwick.Tools.Bench;
using Tamberwick.Tools.Shots;

return new RootCommand("Tools that check, photograph, play and measure Tamberwick without a player.")
{
    ShotsCommand.Create(),
    BenchCommand.Create(),
}.Parse(args).Invoke();
