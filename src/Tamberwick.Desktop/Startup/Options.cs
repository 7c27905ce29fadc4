/*
 * Turns the command line into one Options record, with defaults filled in and values checked.
 * Parse declares the options, each with a parser of its own where the text needs checking, and
 * lets the library read the arguments. A parser reports bad input through AddError, and Parse
 * throws the first such error as a StartupException, before the action that builds the record can
 * run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;
using Tamberwick.Desktop.Windowing;
using Tamberwick.Game.Scenes.Dev;

namespace Tamberwick.Desktop.Startup;

/// <summary>What the command line asks for.</summary>
public sealed record Options(
    string DataFolder, Size WindowSize, bool Fullscreen, int Seed, Uri? Server = null, DevScene? Dev = null)
{
    private const int LongestSide = 16384;

    /// <summary>
    /// DoNotVerify gives the path even where the system's folder does not exist yet;
    /// DataFolder.Claim creates what is missing.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Tamberwick");

    private static string DevSceneNames => string.Join('|', Enum.GetValues<DevScene>().Select(NameOf));

    /// <summary>The options, or null when the arguments only asked for help, which has then been written.</summary>
    public static Options? Parse(string[] args, TextWriter help)
    {
        var dev = new Option<DevScene?>("--dev")
        {
            Description = "Open a developers' scene, which has a data folder of its own",
            HelpName = DevSceneNames,
            CustomParser = ParseDevScene,
        };
        // The default depends on whether --dev was given, which keeps a developer's scene away
        // from the player's saves. A folder named outright is used as it stands, with or without
        // --dev.
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, preferences and the log",
            HelpName = "DIR",
            DefaultValueFactory = given => given.GetResult(dev) is null ? UsualDataFolder : $"{UsualDataFolder}-dev",
            CustomParser = ParseFolder,
        };
        var window = new Option<Size?>("--window")
        {
            Description = "The size of the window, such as 1280x720",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen; F11 switches" };
        var seed = new Option<int?>("--seed")
        {
            Description = "The seed of all chance, to play the same game again",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "A server for cloud saves and leaderboards; without one, nothing leaves this machine",
            HelpName = "URL",
            CustomParser = ParseServer,
        };

        Options? options = null;
        var command = new RootCommand("Tamberwick, a card-and-grid auto-battler")
        {
            dataFolder, window, fullscreen, seed, server, dev,
        };
        // Runs only inside Invoke below, and not when help is asked for, which is why options can
        // still be null at the end. A seed left out is drawn here, so the record always holds the
        // one in use.
        command.SetAction(given => options = new Options(
            given.GetRequiredValue(dataFolder),
            given.GetValue(window) ?? GameWindow.UsualSize,
            given.GetValue(fullscreen),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(server),
            given.GetValue(dev)));

        // With no replacer, an argument that starts with @ is taken as it is, not as the name of a
        // file of further arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The full stop is trimmed because the sentence goes on with the hint and ends with its
        // own.
        if (parsed.Errors is [var first, ..])
            throw new StartupException($"{first.Message.TrimEnd('.')} (see --help).");
        // Without the library's own handler, an exception reaches the caller instead of being
        // printed here.
        parsed.Invoke(new InvocationConfiguration { Output = help, EnableDefaultExceptionHandler = false });
        return options;
    }

    // A forgotten folder would otherwise swallow the next option as its name.
    private static string ParseFolder(ArgumentResult given)
    {
        if (given.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal))
            given.AddError("--data-dir takes a folder");
        return given.Tokens[0].Value;
    }

    /// <summary>
    /// Needs exactly two whole numbers around one x: 1280x720 passes, while 1280, 1280x and 1x2x3
    /// do not fit the pattern. 1280x100 fits it but fails the least height of 180.
    /// </summary>
    private static Size? ParseSize(ArgumentResult given)
    {
        var least = GameWindow.SmallestSize;
        if (given.Tokens[0].Value.Split('x', 'X').Select(WholeNumber).ToArray() is [{ } width, { } height]
            && width >= least.Width && height >= least.Height && Math.Max(width, height) <= LongestSide)
        {
            return new Size(width, height);
        }

        given.AddError($"--window takes a size from {least.Width}x{least.Height} to {LongestSide}x{LongestSide}");
        return null;
    }

    private static int? ParseSeed(ArgumentResult given)
    {
        var seed = WholeNumber(given.Tokens[0].Value);
        if (seed is null)
            given.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}");
        return seed;
    }

    /// <summary>
    /// The scheme is checked as well, because other absolute addresses, such as file ones, also
    /// parse.
    /// </summary>
    private static Uri? ParseServer(ArgumentResult given)
    {
        if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var server)
            && server.Scheme is "http" or "https")
            return server;

        given.AddError("--server takes an address that starts with http:// or https://");
        return null;
    }

    /// <summary>
    /// Matches the lower-case names exactly, so neither capitals nor an enum's number will do. The
    /// loop returns at the first match and is passed over when there is none.
    /// </summary>
    private static DevScene? ParseDevScene(ArgumentResult given)
    {
        foreach (var scene in Enum.GetValues<DevScene>().Where(scene => NameOf(scene) == given.Tokens[0].Value))
            return scene;
        given.AddError($"--dev takes one of {DevSceneNames}");
        return null;
    }

    private static string NameOf(DevScene scene) => scene.ToString().ToLowerInvariant();

    /// <summary>
    /// Null for anything that is not a whole number or does not fit an int, such as 2147483648. The
    /// invariant culture makes the system's language irrelevant.
    /// </summary>
    private static int? WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
