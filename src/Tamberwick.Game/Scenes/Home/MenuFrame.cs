using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What the menus that slide over the home screen have in common: a dark ground and the way back.</summary>
public static class MenuFrame
{
    /// <summary>The content lies in the 1920 by 960 units below the top bar.</summary>
    public static SceneObject Build(string name, Action back, params IEnumerable<SceneObject> content) =>
        Shade(name).Tinted(Color.Hex(0x241b38).WithAlpha(0.93f)).Holding(
            Group("Content", content).Stretched(0, TopBar.Height, 0, 0),
            IconButton("Back", "Back", Tones.Gold).Docked(Anchor.TopLeft, 24, 18).OnClick(back));
}
