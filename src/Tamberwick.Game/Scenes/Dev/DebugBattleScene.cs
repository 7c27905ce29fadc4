/*
 * Lays out what DevScenes opens as the battle scene: a DebugStart that is given the level, and a
 * set of tools kept across scenes. Build makes the spell outlines and the canvas with the panel,
 * both hidden at first, and OverEveryLevel on their parent switches them from frame to frame. The
 * panel's controls act on one DebugRunTime, whose wave and upgrade are set by the steppers.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Tools;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Dev.DevWidgets;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Dev;

/// <summary>Builds the way into a level, and the debug panel that from then on lies over every level.</summary>
internal static class DebugBattleScene
{
    // The first level that has no tutorial.
    private const int Level = 2;
    private const int Gold = 1000;
    /// <summary>
    /// The rows are cut to fill this: two halves of 216 and a gap of 8 give 440, as do the wave
    /// stepper's 282, the gap and the 150 of its button.
    /// </summary>
    private const float Width = 440;

    public static IEnumerable<SceneObject> Build()
    {
        var content = GameContent.Current;
        var level = content.Levels(LevelType.Normal)[Level - 1];
        var mark = new SceneObject("CastPosition").With(new CircleOutline(radius: 1)).Hidden();
        var outlines = new SceneObject("Outlines", mark).OnLayer(Layer.Effects, 10)
            .With(new LaserSpellDebugging(), out var laser)
            .With(new SpellOutlines { laser = laser });
        var panel = DebugPanel(content, mark).Docked(Anchor.TopRight, 16, 190).Fading();
        var canvas = Canvas.Create("DebugCanvas",
            panel,
            DevButton("Debug", Tones.Red, 170).Docked(Anchor.TopRight, 24, 110)
                .OnClick(() => panel.Active = !panel.Active));
        return
        [
            Singletons.Holder(new DebugStart { level = level, number = Level }),
            new SceneObject("DebugTools", outlines.Hidden(), canvas.OnLayer(Layer.Ui, 35).Hidden())
                .With(new OverEveryLevel()),
        ];
    }

    private static SceneObject DebugPanel(GameContent content, SceneObject mark)
    {
        // The first entry is selected at the start, so the two lists must not both be empty.
        // Stepping back from it wraps to the last: with 10 upgrades, (0 - 1 + 10) % 10 is 9.
        UnitUpgradeSO[] upgrades = [.. content.UniqueUpgrades, .. content.BasicUpgrades];
        var choice = new WaveChoice(content);
        var debug = new DebugRunTime { wave = choice.Wave, upgrade = upgrades[0], gold = Gold, castPosition = mark };
        // The component keeps its own reference to the wave, which would otherwise stay at the
        // first choice.
        choice.Changed += wave => debug.wave = wave;
        return Panel("DebugPanel").Sized(Width + 48, 632).Blocking().With(debug).Holding(Column("Controls", 6,
            Row("Facts", 8,
                Text("", 28).Named("Fps").Tinted(Colors.Gold).Sized(Width / 2 - 4, 72).With(new FPSCounter()),
                DevButton($"{Gold} gold", Tones.Gold, Width / 2 - 4).OnClick(debug.AddGold)),
            Row("Waves", 8,
                DevButton("Reset wave", Tones.Blue, Width / 2 - 4).OnClick(debug.ResetWave),
                DevButton("Skip wave", Tones.Blue, Width / 2 - 4).OnClick(debug.SkipWave)),
            choice.FileStepper(Width),
            Row("Single", 8,
                choice.WaveStepper(Width - 158),
                DevButton("Play", Tones.Green, 150).OnClick(debug.StartSingleWave)),
            Stepper("Upgrade", Width, () => debug.upgrade.GetName(),
                step => debug.upgrade = upgrades[Cycled(upgrades.IndexOf(debug.upgrade), step, upgrades.Length)]),
            DevButton("Apply upgrade", Tones.Green, Width).OnClick(debug.Upgrade),
            LogWindow(lines: 3, textSize: 22).Sized(Width, 108)).At(0, 4));
    }

    /// <summary>Outlives its scene, and shows its children while a level is being played.</summary>
    private sealed class OverEveryLevel : Component
    {
        protected override void OnCreated() => Owner.KeepAcrossScenes();

        /// <summary>
        /// Only the children are switched, since a holder that hid itself would get no more frames
        /// in which to show them again. Having no current level counts as not playing.
        /// </summary>
        protected override void OnFrame() =>
            Owner.SetChildrenActive(GameData.currentLevel?.sceneName == Stage.SceneName);
    }
}
