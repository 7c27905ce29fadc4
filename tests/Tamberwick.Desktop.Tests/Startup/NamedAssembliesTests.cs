/*
 * Checks that NamedAssemblies.Confirm accepts the dependencies of the running test process, and
 * that it refuses a made-up list of trusted paths from which one assembly is missing.
 */
using Tamberwick.Desktop.Startup;

namespace Tamberwick.Desktop.Tests.Startup;

public sealed class NamedAssembliesTests
{
    // The tests run with the game's own dependencies, so a library that renames what it loads shows here.
    [Fact]
    public void The_game_s_dependencies_hold_every_assembly_that_is_loaded_by_name() => NamedAssemblies.Confirm();

    [Theory]
    [InlineData("ICU4N.resources", "unlisted")]
    [InlineData("SQLitePCLRaw.batteries_v2", "unlisted")]
    [InlineData("ICU4N.resources", "listed but gone")]
    public void A_missing_one_stops_the_start_with_its_name(string name, string how)
    {
        var folder = Directory.CreateTempSubdirectory("tamberwick-");
        List<string> trusted = [];
        foreach (var each in NamedAssemblies.Names)
        {
            // An "unlisted" assembly gets neither a file nor an entry; one "listed but gone" gets
            // the entry alone, so a check of the list by itself would miss it.
            var path = Path.Combine(folder.FullName, $"{each}.dll");
            if (each != name)
                File.WriteAllText(path, "");
            if (each != name || how == "listed but gone")
                trusted.Add(path);
        }

        var error = Assert.Throws<StartupException>(
            () => NamedAssemblies.Confirm(string.Join(Path.PathSeparator, trusted)));
        folder.Delete(recursive: true);

        Assert.Contains($"{name}.dll", error.Message);
        // The message may name only the missing assembly, not the others that were found.
        Assert.Single(NamedAssemblies.Names, each => error.Message.Contains(each));
    }
}
