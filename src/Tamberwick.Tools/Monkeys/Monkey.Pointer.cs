using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Tools.Monkeys;

// What the monkey does with the pointer. It never waits for things to settle, and prefers what it has not tried.
public sealed partial class Monkey
{
    private const int TapsToGetHome = 400;

    private static readonly string[] waysOut = ["Close", "Back", "Home", "OpenPause", "Okay", "Accept"];
    private static readonly string[] waysToBattle = ["Play", "Start", "Fight", "Continue", "Resume", "Retry"];

    private readonly Dictionary<string, int> tries = [];

    private bool IsHome => Game.SceneName == SceneNames.Home && Game.CanTap("Levels/NormalTab");

    private Vector2 Anywhere() => Camera.View.At(new Vector2(random.NextSingle(), random.NextSingle()));

    private Vector2 OnTheBoard() => new(-9 + 8 * random.NextSingle(), -3 + 6 * random.NextSingle());

    private void Tap() => TapAt(Aim<IPointerTarget>("tap"));

    private void TapAnywhere()
    {
        var point = Anywhere();
        Note($"tap {point}");
        TapAt(point);
    }

    private void DoubleTap()
    {
        var point = Aim<IClickHandler>("double-tap");
        TapAt(point, frames: 1);
        TapAt(point);
    }

    // The second was chosen before the first had its effect.
    private void TapTwoThings()
    {
        var (first, second) = (Aim<IClickHandler>("tap"), Aim<IClickHandler>("and at once"));
        TapAt(first, frames: 1);
        TapAt(second);
    }

    private void Drag()
    {
        Game.PressAt(Aim<IDragHandler>("drag"));
        var goal = random.Next(3) == 0 ? Anywhere() : OnTheBoard();
        Note($"to {goal}");
        Game.MoveTo(goal, AnyOf(1, 2, 3, 3, 20));
        Game.Release();
    }

    private void ReleaseOverNothing()
    {
        Game.PressAt(Aim<IPointerTarget>("press and slide off"));
        Game.MoveTo(AnyOf(Camera.View.Min, Camera.View.Max, Anywhere()), frames: 2);
        Game.Release();
    }

    private void LoseThePointer()
    {
        Game.PressAt(Aim<IPointerTarget>("switch windows while holding"));
        Game.MoveTo(Anywhere(), AnyOf(0, 2));
        Game.App.Pointer.Leave();
        Game.App.Pause();
        Game.Step(2);
    }

    private void Scroll() => Game.Wheel(Aim<IWheelHandler>("scroll"), AnyOf(-9, -2, 2, 9));

    private void TapAt(Vector2 point, int frames = 3)
    {
        Game.PressAt(point);
        Game.App.Pointer.Release();
        Game.Step(frames);
    }

    /// <summary>Taps until the main menu is free, as a player who wants to stop would.</summary>
    private void FindTheWayHome()
    {
        for (var taps = 0; !IsHome; taps++)
        {
            if (taps == TapsToGetHome)
                throw new GameFault($"{TapsToGetHome} taps found no way home from \"{Game.SceneName}\".");

            TapAt(Aim<IClickHandler>("leave by", node => waysOut.Contains(node.Name) ? 30 : 1));
            Game.Run(0.5);
            Invariants.Check(Game);
        }
    }

    private Vector2 Aim<T>(string action)
        where T : class, IPointerTarget =>
        Aim<T>(action, node => Taste(node.Name) / Math.Sqrt(1 + tries.GetValueOrDefault(node.Path)));

    private double Taste(string name) =>
        !isWarlike ? 1 : waysToBattle.Contains(name) || name == "Close" ? 6 : name is "Home" or "OpenPause" ? 0.05 : 1;

    /// <summary>The middle of something that handles a kind of event and is within reach, or else any point.</summary>
    private Vector2 Aim<T>(string action, Func<SceneObject, double> appeal)
        where T : class, IPointerTarget
    {
        // A race of exponential waits is a draw by weight, in which the runner-up stands in for a covered winner.
        var target = Game.App.Stage.FindAll<T>().Cast<Component>()
            .Where(handler => handler is { IsRunning: true } and (IClickHandler or IPressHandler or IDragHandler))
            .Select(handler => handler.Owner)
            .OrderBy(node => -Math.Log(random.NextDouble()) / appeal(node))
            .FirstOrDefault(Game.CanTap);
        if (target is null)
        {
            var point = Anywhere();
            Note($"{action} {point}");
            return point;
        }

        tries[target.Path] = tries.GetValueOrDefault(target.Path) + 1;
        coverage.Note(target);
        Note($"{action} {string.Join('/', target.Path.Split('/').TakeLast(3))}");
        return GameDriver.CenterOf(target);
    }
}
