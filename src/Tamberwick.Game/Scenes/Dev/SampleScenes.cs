/*
 * Makes test benches whose buttons drive sample components, above a log window that shows the
 * newest lines. Save and Services pick the stations, and Bench sets them in a row over the
 * console. Most station methods create a component, wire the buttons to its methods and attach it
 * to an object of the scene; the sign-in buttons instead add a new component when pressed.
 */
using Tamberwick.Game.Online.Samples;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Dev.DevWidgets;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Dev;

/// <summary>Builds the two scenes of buttons over a log, in which developers try saving and the services.</summary>
internal static class SampleScenes
{
    public static IEnumerable<SceneObject> Save() => Bench("Save test", CloudKeys(), CountedKeys());

    public static IEnumerable<SceneObject> Services() => Bench("Service samples", Account(), Boards(), ProviderBoard());

    // The sign-in comes last, so that the log is listening by then.
    private static IEnumerable<SceneObject> Bench(string title, params IEnumerable<SceneObject> stations) =>
    [
        Scenery("Camp"),
        Canvas.Create("DevCanvas",
            Ribbon(Text(title, 52), 720).Docked(Anchor.Top, 0, 16),
            Row("Stations", 24, stations).At(0, 160),
            Panel("Console").Sized(1848, 420).Docked(Anchor.Bottom, 0, 24)
                .Holding(LogWindow(lines: 8).Stretched(24, 24, 24, 32))),
        Singletons.Holder(new ServicesAuthentication()),
    ];

    /// <summary>
    /// Three stations of 600 with two gaps of 24 come to 1848, the width of the console below. The
    /// panel is returned so that a caller can attach to it the component that its buttons call.
    /// </summary>
    private static SceneObject Station(string name, string heading, params IEnumerable<SceneObject> controls) =>
        Panel(name).Sized(600, 470).Holding(
            Text(heading, 36).Tinted(Colors.Gold).Sized(540, 56).Docked(Anchor.Top, 0, 22),
            Column("Controls", 12, controls).At(0, -24));

    private static SceneObject CloudKeys()
    {
        var cloud = new TestCloudSave();
        return Station("Cloud", "Keys in the cloud",
            DevButton("Save 5 keys", Tones.Green).OnClick(cloud.SaveKeys),
            DevButton("Load keys", Tones.Blue).OnClick(cloud.LoadKeys)).With(cloud);
    }

    private static SceneObject CountedKeys()
    {
        // Both handlers capture the same record, which is made anew with the scene. Load is
        // therefore handed the very object that Save was handed, or an untouched one if nothing
        // was saved before.
        var (counter, scratch) = (new TestJSONSave(), new SaveGameData());
        var count = Counter("Keys", "Key", out var number);
        // The counter sits on the label's own object, not on the station's panel as the component
        // in CloudKeys does.
        number.Owner.With(counter);
        return Station("Record", "Keys in a scratch record",
            count,
            DevButton("Add a key", Tones.Gold).OnClick(counter.AddKey),
            DevButton("Save", Tones.Green).OnClick(() => counter.SaveData(scratch)),
            DevButton("Load", Tones.Blue).OnClick(() => counter.LoadData(scratch)));
    }

    private static SceneObject Account()
    {
        var function = new CloudCodeExample();
        return Station("Account", "Sign-in and functions",
            DevButton("Sign in anonymously", Tones.Green, 460).OnClick(SignIn<ServicesAuthentication>),
            DevButton("Sign in with the provider", Tones.Green, 460).OnClick(SignIn<GoogleAuthentication>),
            DevButton("Call HelloName", Tones.Blue, 460).OnClick(function.OnClick)).With(function);
    }

    /// <summary>
    /// Calls no sign-in method: it puts a new component into the running scene and leaves the work
    /// to that. Having no parameters, it can be passed to OnClick as it is, with the type argument
    /// choosing the way to sign in.
    /// </summary>
    private static void SignIn<T>()
        where T : Component, new() => Stage.Current.Add(Singletons.Holder(new T()));

    private static SceneObject Boards()
    {
        var sample = new LeaderboardsSample();
        return Station("Boards", "The backend's board",
            DevButton("Add a score of 5", Tones.Green, 532).OnClick(sample.AddScore),
            Pair(Ask("Scores", sample.GetScores), Ask("Second page", sample.GetPaginatedScores)),
            Pair(Ask("Own score", sample.GetPlayerScore), Ask("Version scores", sample.GetVersionScores))).With(sample);

        // Two of these and the gap of 12 make 532, the width of the single button above them.
        static SceneObject Ask(string caption, Action action) => DevButton(caption, Tones.Blue, 260).OnClick(action);
    }

    /// <summary>
    /// Wires no clicks here, but hands the buttons and the label to LeaderboardTest. This relies on
    /// the order of evaluation: the Exposing calls fill the variables while the station is built,
    /// before the argument of With reads them.
    /// </summary>
    private static SceneObject ProviderBoard() =>
        Station("Provider", "The provider's board",
            DevButton("Submit a score", Tones.Green, 532).Exposing(out Button submit),
            Pair(
                DevButton("Show", Tones.Blue, 260).Exposing(out Button show),
                DevButton("Print", Tones.Blue, 260).Exposing(out Button print)),
            Well("Top").Sized(532, 160).Masking()
                .Holding(Text("", 24).Literal().AlignedLeft().Stretched(16).Exposing(out Label top)))
        .With(new LeaderboardTest
        {
            submitScore = submit,
            showLeaderbaord = show,
            printLeaderboard = print,
            leaderboardDbg = top,
        });

    private static SceneObject Pair(SceneObject left, SceneObject right) => Row("Pair", 12, left, right);
}
