namespace Tamberwick.Desktop.Startup;

/// <summary>
/// The assemblies that libraries load by name while the game runs, rather than as it starts. Without one the game
/// would fail only on the path that needs it, long after the start, so it does not start at all.
/// </summary>
public static class NamedAssemblies
{
    /// <summary>
    /// ICU's data, which the line breaker loads when Thai or Japanese first wraps, and SQLite's bundle, which the
    /// database library looks up when it opens the first database.
    /// </summary>
    public static readonly string[] Names = ["ICU4N.resources", "SQLitePCLRaw.batteries_v2"];

    /// <summary>Throws if the runtime's host has not found each of them.</summary>
    public static void Confirm() => Confirm((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "");

    /// <param name="trusted">The host's list of the assemblies that the game may load, by path.</param>
    public static void Confirm(string trusted)
    {
        var found = trusted.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(path => Names.Contains(Path.GetFileNameWithoutExtension(path), StringComparer.OrdinalIgnoreCase))
            .Where(File.Exists)
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (Names.Where(name => !found.Contains(name)).Select(name => $"{name}.dll").ToList() is [_, ..] missing)
        {
            throw new StartupException(
                $"Tamberwick's folder lacks {string.Join(" and ", missing)}; install the game again.");
        }
    }
}
