/*
 * Builds a development scene in which monsters are dragged from a card list onto the battlefield
 * and stored as sub-waves. Build makes one EnemyManager from the content's enemies and gives it
 * both to the scene and to the card list. Controls joins a WaveChoice to a WaveCreation: each
 * choice is copied into the editor's fields, and the Load and Save buttons then call the editor.
 * EnemyBox and Stack are passed on as functions, from which boxes and cards can be made when
 * needed.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Tools;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Dev.DevWidgets;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Dev;

/// <summary>Builds the scene in which waves are laid out by hand.</summary>
internal static class WaveEditorScene
{
    private const float ListWidth = 324;
    private const float FieldWidth = 1572;
    private const float CardScale = 0.58f;

    public static IEnumerable<SceneObject> Build()
    {
        var content = GameContent.Current;
        // The holder and the card list must get this same instance, or the cards would work from
        // another set of enemies than the scene's manager.
        var monsters = new EnemyManager { enemies = [.. content.EnemyNames.Select(content.Enemy)] };
        return
        [
            Level.Battlefield.Picture("CloverFields"),
            new SceneObject("SafeArea").OnLayer(Layer.Ground).With(new AreaOutline(SpawnCell.SafeArea)),
            Singletons.Holder(monsters),
            Singletons.Holder(new EnemyPlacement { squarePrefab = new("Box", EnemyBox), yOffset = 0.2f }),
            Canvas.Create("GameCanvas",
                CardList(monsters),
                Controls(content).Docked(Anchor.TopRight, 12, 10),
                Status().Docked(Anchor.BottomRight, 12, 8)),
        ];
    }

    private static SceneObject Status()
    {
        // The window makes its own label, so the opening text is set through the one that Exposing
        // hands out.
        var log = LogWindow(lines: 1, textSize: 26).Exposing(out Label text);
        text.Text = "Drag monsters into the frame, or load a sub-wave. The wheel scrolls the list.";
        return Pill("Status").Sized(FieldWidth, 80).Holding(log.Stretched(24, 6, 24, 6));
    }

    // Boxes lie over the controls, so that none can be lost behind them.
    private static SceneObject EnemyBox() => new SceneObject("Box").OnLayer(Layer.Ui, 1)
        .With(new BoxCollider { IsTrigger = true }, out var collider)
        .With(new DragAndDropEnemy(), out var box)
        .Holding(new SceneObject("Outline").OnLayer(Layer.Ui, 2).With(new EnemyBoxOutline(box, collider)));

    // The whole list is the delete zone, so a card that is put back places nothing.
    private static SceneObject CardList(EnemyManager monsters)
    {
        // The drop zone is 324 - 12 = 312 wide, a little narrower than the panel, and as tall as
        // the whole canvas.
        var size = new Vector2(ListWidth - 12, Canvas.Size.Y);
        var cards = Fitted("Cards", Layout.Grid(2, 4, 6)).Docked(Anchor.Top)
            .With(new InitializeEnemyPlacement { enemyManager = monsters, cardUIPrefab = new("Stack", Stack) });
        return Panel("Monsters").Sized(ListWidth, size.Y).Docked(Anchor.Left).Holding(
                Scroller("List", Axis.Vertical, cards).Stretched(12, 20, 12, 140),
                Panel("Delete", Tones.Red).Sized(ListWidth - 32, 108).Docked(Anchor.Bottom, 0, 26).Holding(
                    Icon("Trash", 56).Docked(Anchor.Left, 22, 4),
                    Text("Drop here to delete", 26).Outlined().Stretched(84, 12, 20, 20)))
            .With(new BoxCollider { Size = size, IsTrigger = true })
            .With(new DeleteEnemyPlacement());
    }

    /// <summary>
    /// The stack's box and the card in it use the same CardScale, so they have to change together
    /// for the card to keep filling its stack.
    /// </summary>
    private static SceneObject Stack() =>
        new SceneObject("Stack").Sized(CardLooks.Width * CardScale, CardLooks.Height * CardScale).With(new Card
        {
            baseCard = new("Card", () => CardLooks.Unit().Scaled(CardScale).With(new EnemyPlacementUI())),
        });

    /// <summary>
    /// LoadWave and SaveWave take no arguments, so the steppers must have put the wave, the
    /// sub-wave and the duration into the editor's fields beforehand. The duration is held at zero
    /// or above: a step of -1 from 0 gives Math.Max(0, -1), which is 0.
    /// </summary>
    private static SceneObject Controls(GameContent content)
    {
        var (choice, editor) = (new WaveChoice(content), new WaveCreation { store = content.SaveWave });
        choice.Changed += wave => Aim(wave, 0);
        // WaveChoice raises Changed only when one of its steppers moves, so the first wave has to
        // be set by hand. Without this call the editor would have no wave from here until the
        // first step.
        Aim(choice.Wave, 0);
        return Panel("Controls").Sized(FieldWidth, 124).With(editor).Holding(Row("Row", 10,
            choice.FileStepper(340),
            choice.WaveStepper(270),
            Stepper("Sub-wave", 270, SubWaveText,
                step => Aim(choice.Wave, Cycled(editor.saveSubWaveIndex, step, SubWaves() + 1))),
            Stepper("Duration", 260, () => $"{editor.subWaveDuration} s",
                step => editor.subWaveDuration = Math.Max(0, editor.subWaveDuration + step)),
            DevButton("Load", Tones.Blue, 164).OnClick(editor.LoadWave),
            DevButton("Save", Tones.Green, 164).OnClick(editor.SaveWave)).At(0, 4));

        // Counted anew at each call, so the text and the stepper's range follow the wave that is
        // chosen at that moment.
        int SubWaves() => choice.Wave.subWaves.Count;

        // The position after the last sub-wave stands for a new one. With 3 sub-waves the stepper
        // has 4 positions: indices 0 to 2 read "1 of 3" to "3 of 3", and index 3 reads "new". A
        // wave without sub-waves has just "new".
        string SubWaveText() =>
            editor.saveSubWaveIndex < SubWaves() ? $"{editor.saveSubWaveIndex + 1} of {SubWaves()}" : "new";

        // Sets the load and save targets together, so that a save goes to the place that the
        // controls show. A change of wave passes sub-wave 0, because the old index may not exist
        // in the new wave.
        void Aim(WaveSO wave, int subWave)
        {
            editor.waveToSave = editor.waveToLoad = wave;
            editor.saveSubWaveIndex = editor.loadSubWaveIndex = subWave;
        }
    }
}
