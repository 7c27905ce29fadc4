/*
 * Gives a panel each of three safe-area components in turn, changes the screen under it and
 * compares its rounded world box with the edges that component should produce. A row names the
 * component by type and the test creates it by reflection, so the type needs a parameterless
 * constructor.
 */
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Tests.Home.Hub;

public sealed class SafeAreaTests
{
    /// <summary>
    /// The safe box runs from (80, 20) to (2320, 1050) on a 2400 by 1080 screen. The left-side rule
    /// insets 80 on the left in LandscapeLeft, ends at 2320 in LandscapeRight and insets nothing in
    /// Portrait.
    /// </summary>
    [Theory]
    [InlineData(typeof(SafeAreaAdjuster), ScreenOrientation.LandscapeLeft, 0, 0, 2400, 1080)]
    [InlineData(typeof(SafeAreaFitter), ScreenOrientation.LandscapeLeft, 80, 20, 2320, 1050)]
    [InlineData(typeof(SafeAreaLeftSideOnly), ScreenOrientation.LandscapeLeft, 80, 0, 2400, 1080)]
    [InlineData(typeof(SafeAreaLeftSideOnly), ScreenOrientation.LandscapeRight, 0, 0, 2320, 1080)]
    [InlineData(typeof(SafeAreaLeftSideOnly), ScreenOrientation.Portrait, 0, 0, 2400, 1080)]
    public void A_panel_answers_a_changed_screen_by_its_own_rule(
        Type kind, ScreenOrientation orientation, int left, int bottom, int right, int top)
    {
        using var game = TestGame.AtHome();
        var size = new Vector2(2400, 1080);
        var panel = new SceneObject("Panel").Sized(10, 10).At(5, 5).With((Component)Activator.CreateInstance(kind)!);
        game.App.Stage.Add(new SceneObject("Screen", panel).Pivoted(Anchor.BottomLeft).Sized(size.X, size.Y));
        // A frame on the starting screen comes first, so that the panel has to react to a change
        // and not just to its first sight of a screen.
        game.Step();

        Screen.Current = new Screen(size, new Box(new(80, 20), new(2320, 1050)), orientation);
        game.Step();

        var box = panel.Rect!.WorldBox;
        Assert.Equal((new(left, bottom), new(right, top)), (Vector2.Round(box.Min), Vector2.Round(box.Max)));
    }
}
