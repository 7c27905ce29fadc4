/*
 * Runs ContentCheck on the shipped content folder, or on the one given by --content, and passes
 * the mistakes and their count to Outcome.Report, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Tamberwick.Tools.Checks;

/// <summary><c>check</c>: finds the mistakes in the content folder before a player does.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--content")
        {
            Description = "The content folder to check.",
            DefaultValueFactory = _ => ContentFolder.Shipped.Root,
        };
        var command = new Command("check", "Reads all content and lists what is wrong with it.") { folder };
        command.SetAction(given =>
        {
            var errors = ContentCheck.Run(new ContentFolder(given.GetRequiredValue(folder)));
            return Outcome.Report(new { errors = errors.Count }, errors);
        });
        return command;
    }
}
