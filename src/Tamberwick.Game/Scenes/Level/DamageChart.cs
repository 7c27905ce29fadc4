/*
 * Builds the damage chart of a level: three bars in a column on a panel, and the controller that
 * is given them. The controller sits on the outer group and not on the panel, which starts hidden.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The three bars of the groups that deal the most damage.</summary>
public static class DamageChart
{
    public static SceneObject Build()
    {
        // The same array fills the panel and goes to the controller, so its order is the order
        // from top to bottom.
        BarChartElement[] bars = [Bar(), Bar(), Bar()];
        // The panel takes the height of the bars in use, and grows downwards from its corner.
        var layout = Layout.Column(6);
        layout.FitsContent = true;
        layout.Padding = 16;
        var chart = Panel("Chart").Pivoted(Anchor.TopRight).Sized(360, 100).Docked(Anchor.TopRight, 300, 16)
            .Fading().Hidden()
            .Exposing(out Image ground)
            .Holding(bars.Select(bar => bar.Owner))
            .With(layout);
        ground.EdgeScale = 0.6f;
        return Group("Damage", chart).With(new DPSUIController { dpsBars = bars, chart = chart });
    }

    private static BarChartElement Bar()
    {
        // The finished object is not kept in a variable; it is reached through the Owner of the
        // component.
        new SceneObject("Bar").Sized(328, 42)
            .Holding(
                Text("", 22).AlignedLeft().OnOneLine().Stretched(4, 0, 0, 14).Exposing(out Label label),
                FillBar("Track", out var fill, Tones.White).Sized(328, 16).Docked(Anchor.Bottom)
                    .Exposing(out Image track))
            .With(new BarChartElement { barFill = fill, label = label }, out var bar);
        // Thin bars get smaller edges, and the fill is then inset by 2 so that a rim of the track
        // stays visible.
        track.EdgeScale = fill.EdgeScale = 0.4f;
        fill.Owner.Stretched(2);
        return bar;
    }
}
