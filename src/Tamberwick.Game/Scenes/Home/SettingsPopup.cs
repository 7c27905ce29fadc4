using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The settings popup.</summary>
public static class SettingsPopup
{
    public static SceneObject Build(HomeScene home) =>
        Popup("Settings", TextId.uiSettings, 1000, 760, () => home.Hub.CoseSettings(),
            Column("Lines", 14,
                Line("Globe", TextId.uiLanguage,
                    Chooser("Language", 340, columns: 4, out var languages).With(new SetLanguageUI { dropdown = languages })))
            .Docked(Anchor.Top, 0, 100));

    private static SceneObject Line(string icon, TextId caption, SceneObject control) =>
        Well($"{control.Name}Line").Sized(900, 112).Holding(
            Icon(icon, 68).Docked(Anchor.Left, 22),
            Text(caption, 38).AlignedLeft().Stretched(110, 8, 380, 8),
            control.Docked(Anchor.Right, 16));
}
