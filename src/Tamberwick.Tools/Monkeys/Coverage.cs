/*
 * Tallies presses under a screen name cut from the pressed object's path, and lists the tallies in
 * ordinal order of those names.
 */
namespace Tamberwick.Tools.Monkeys;

/// <summary>Counts the presses that each screen has had.</summary>
public sealed class Coverage
{
    // These only hold screens.
    private static readonly string[] holders = ["HomeScreens", "StartUp", "Outcomes", "Tutorials"];

    private readonly SortedDictionary<string, int> presses = new(StringComparer.Ordinal);

    public void Note(SceneObject pressed)
    {
        // HomeCanvas/HomeScreens/Shop/Buy counts as Home/Shop, since holders are skipped; a path
        // outside a canvas counts under its first name.
        var screen = pressed.Path.Split('/') switch
        {
            [var canvas, .. var below] when canvas.EndsWith("Canvas", StringComparison.Ordinal) =>
                $"{canvas[..^"Canvas".Length]}/{below.Except(holders).FirstOrDefault()}",
            var names => names[0],
        };
        presses[screen] = presses.GetValueOrDefault(screen) + 1;
    }

    public override string ToString() => string.Join(", ", presses.Select(screen => $"{screen.Key} {screen.Value}"));
}
