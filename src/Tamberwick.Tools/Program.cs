using System.CommandLine;
using Tamberwick.Tools.Shots;

return new RootCommand("Tools that check, photograph, play and measure Tamberwick without a player.")
{
    ShotsCommand.Create(),
}.Parse(args).Invoke();
