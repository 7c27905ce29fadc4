/*
 * Builds the command that walks the tours and writes their pictures to a folder. Create finds the
 * tours by reflection and offers their names to --only; Run makes the folder, walks the chosen
 * tours in parallel into one shared album, and reports the number of shots with the faults
 * gathered there.
 */
using System.CommandLine;

namespace Tamberwick.Tools.Shots;

/// <summary><c>shots</c>: one picture of every screen.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        // A new tour needs no registration, but it must have a public constructor without
        // parameters.
        var tours = typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Select(type => (Tour)Activator.CreateInstance(type)!)
            .ToList();

        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var language = new Option<Language>("--language") { DefaultValueFactory = _ => Language.English };
        var only = new Option<string?>("--only") { Description = "Walk just this tour." };
        only.AcceptOnlyFromAmong([.. tours.Select(tour => tour.Name)]);

        var command = new Command("shots", "Writes a PNG of each screen; fails when a label does not fit.")
        {
            folder, language, only,
        };
        // Without --only the pattern does not match, and all tours pass.
        command.SetAction(given => Run(
            given.GetRequiredValue(folder),
            given.GetValue(language),
            tours.Where(tour => given.GetValue(only) is not { } name || tour.Name == name)));
        return command;
    }

    private static int Run(string folder, Language language, IEnumerable<Tour> tours)
    {
        string root;
        try
        {
            root = Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Outcome.Report(new { shots = 0 }, $"The pictures cannot go to \"{folder}\": {error.Message}");
        }

        var album = new Album(root, language);
        // Up to four tours use the album at the same time, so what they share through it must bear
        // concurrent calls.
        Parallel.ForEach(tours, new ParallelOptions { MaxDegreeOfParallelism = 4 }, tour =>
        {
            try
            {
                tour.Walk(album);
            }
            catch (Exception error)
            {
                // A failed tour leaves the others running. A GameFault is told by its message,
                // anything else with its stack trace.
                album.Faults.Enqueue($"{tour.Name}: {(error is GameFault ? error.Message : error)}");
            }
        });
        return Outcome.Report(new { shots = album.Count }, album.Faults);
    }
}
