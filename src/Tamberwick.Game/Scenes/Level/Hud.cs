/*
 * Assembles the strip at the top of a level's canvas and hands back the objects that others need:
 * the root goes into the canvas, and the outcome screens and the referee take the rest. Build
 * works as a chain, since the speed control goes into the pause panel and the panel's pauser
 * answers the pause button. LevelScene.Roots must set Referee before it calls Build, because
 * PausePanel reads it while it builds.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The band above the battlefield, and the parts of it that the screens of an outcome hide.</summary>
public sealed record Hud(SceneObject Root, SceneObject Title, SceneObject Progress, SceneObject Pause)
{
    public static Hud Build(LevelScene scene)
    {
        var title = Pill("LevelName").Sized(220, 60).Docked(Anchor.Top, 0, 70).Fading()
            .Holding(Text("", 26).Tinted(Colors.Lilac).OnOneLine().Stretched(20, 18, 20, 4).With(new SetLevelText()));
        // The level's name hangs from the wave counter, so the two go together when an outcome hides the counter.
        var progress = Group("Heading", title, (scene.IsEndless ? WaveCounter() : WaveBar()).Docked(Anchor.Top, 0, 22))
            .Fading();
        var speed = SpeedButton(out var speedControl).Docked(Anchor.TopRight, 130, 20);
        var pausePanel = PausePanel.Build(scene, speedControl, out var pauser);
        var pause = PushButton("OpenPause", Tones.Gold, 92, 76, Icon("Pause", 44).Named("Icon"))
            .Docked(Anchor.TopRight, 24, 20).Fading().OnClick(pauser.PauseGame);

        var root = Group("Hud", RunWidgets.Gold(), progress, DamageChart.Build(), speed, pause, pausePanel);
        // The pauser rides on the root and not on the panel, so switching the panel off does not
        // switch the pauser off.
        return new Hud(root.With(pauser), title, progress, pause);
    }

    /// <summary>
    /// The wave text ends 126 units from the pill's left edge (14 + 112) and the bar starts at 130.
    /// With 28 left free on the right, the bar is 564 - 130 - 28 = 406 wide.
    /// </summary>
    private static SceneObject WaveBar() =>
        Pill("Waves").Sized(564, 68).Holding(
            Wave().Sized(112, 52).Docked(Anchor.Left, 14),
            FillBar("Bar", out var fill).Stretched(130, 17, 28, 17).Holding(
                Icon("Skull", 40).Named("HalfWay").Tinted(Color.Hex(0x8375a3)).Exposing(out Image halfWay),
                Icon("Crown", 46).Docked(Anchor.Right, -16, 2)))
        .With(new WaveProgress { progressBar = fill, halfPoint = halfWay });

    private static SceneObject WaveCounter() =>
        Pill("Waves").Sized(280, 68)
            .Holding(Icon("Endless", 60).Docked(Anchor.Left, 20), Wave().Stretched(84, 6, 30, 6));

    private static SceneObject Wave() => Text("", 36).Named("Wave").OnOneLine().With(new ShowCurrentWave());

    /// <summary>
    /// The control is assigned inside With, which runs before OnClick reads it, so the click
    /// reaches the component that sits on this button.
    /// </summary>
    private static SceneObject SpeedButton(out SpeedControl control) =>
        PushButton("Speed", Tones.Gold, 156, 76,
                Picture("Icon", null, 46, 46).Docked(Anchor.Left, 2).Exposing(out Image icon),
                Text("", 34).Outlined().OnOneLine().Stretched(48, 0, 0, 0).Exposing(out Label text))
            .With(control = new SpeedControl
            {
                btnText = text,
                speedImg = icon,
                speedIcons = [Art.Get("icons/Speed1"), Art.Get("icons/Speed2"), Art.Get("icons/Speed3")],
            })
            .OnClick(control.ToggleSpeed);
}
