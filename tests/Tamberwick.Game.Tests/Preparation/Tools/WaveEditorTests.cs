/*
 * Works the wave editor as a user would, dragging enemy cards onto the field and tapping Load and
 * Save, then compares the boxes, the status text and the text of the wave file. The constructor
 * writes a known file into a content copy before it starts the game on that folder, so the order
 * of those two steps matters. xUnit creates the class anew for each test, which gives every test
 * its own folder and game. Refused and failed saves are checked by finding the file unchanged.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Preparation.Tools;
using Tamberwick.Game.Scenes.Dev;
using Tamberwick.Game.Tests.Content;
using Tamberwick.Tools.Checks;

namespace Tamberwick.Game.Tests.Preparation.Tools;

public sealed class WaveEditorTests : IDisposable
{
    /// <summary>
    /// The tests compare this text with the saved file character by character, so spacing, key
    /// order and the final line break must match what the editor writes. The blank line before the
    /// closing quotes supplies that line break.
    /// </summary>
    private const string Waves = """
        [
          { "gold": 70, "subWaves": [
            { "duration": 4, "enemies": { "Orc": "-7,-1", "Goblin": "-5,-2 -5,0" } },
            { "enemies": { "Wolf": "-7,3" } }
          ] },
          { "subWaves": [
            { "enemies": { "Goblin": "-7,-1" } }
          ] }
        ]

        """;

    private static readonly string file = WaveFile.PathOf("Level1");

    private readonly ContentCopy content = new();
    private readonly GameDriver game;

    public WaveEditorTests()
    {
        content.Write(file, Waves);
        game = new GameDriver(new DriverOptions { Dev = DevScene.Waves, Content = content.Folder });
    }

    /// <summary>
    /// Each read searches the stage again and returns a new list, so a result taken before a drag
    /// does not show boxes added or removed later.
    /// </summary>
    private List<DragAndDropEnemy> Boxes => [.. game.App.Stage.FindAll<DragAndDropEnemy>()];

    public void Dispose()
    {
        // The game runs on the content folder, so it is shut down before the folder goes.
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_dragged_card_builds_a_box_of_idle_bodies_and_the_list_keeps_one_card()
    {
        // The tap comes first to show that it builds nothing: the single box found below has to
        // come from the drag.
        game.Tap("List/Bat");
        game.Drag("List/Bat", new Vector2(2, 1));
        game.Run(1);

        var box = Assert.Single(Boxes).Owner;
        Assert.Equal(new Vector2(1.6f), box.Require<BoxCollider>().Size);
        // The three bodies must stand where Formation places a group of three around the drop
        // point, in the same order.
        Assert.Equal(
            Formation.Around(new Vector3(2, 1, 0), 3), box.GetAllInChildren<UnitData>().Select(body => body.Position),
            (expected, actual) => Vector3.Distance(expected, actual) < 0.001f);
        Assert.Single(game.FindAll("List/Bat"));
    }

    [Fact]
    public void A_box_bounces_off_another_and_is_deleted_only_when_left_on_the_list()
    {
        game.Drag("List/Crab", new Vector2(0, 0));
        game.Drag("List/Dragon", new Vector2(4, 0));
        var (crab, dragon) = (Boxes[0], Boxes[1]);

        // The drop lands 0.2 from the dragon's centre, so the boxes would overlap. The crab goes
        // back to cell (0, 0) and the dragon does not move.
        game.Drag(crab.Owner, new Vector2(4, 0.2f));
        game.Run(0.3);
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(4, 0, 0)), (crab.Cell, dragon.Cell));

        game.Press(crab.Owner);
        // The crab passes over the list while still held and is let go on the field, so it
        // survives. The dragon is released on the list and is deleted, which leaves one box.
        game.MoveTo(new Vector2(-10, 0));
        game.Run(0.3);
        game.MoveTo(new Vector2(-7, 2));
        game.Release();
        game.Drag(dragon.Owner, new Vector2(-10, -5));
        game.Run(0.3);
        Assert.Equal(new Vector3(-7, 2, 0), Assert.Single(Boxes).Cell);
    }

    [Fact]
    public void Loading_replaces_the_boxes_and_saving_them_again_changes_nothing()
    {
        game.Drag("List/Bat", new Vector2(2, 1));
        game.Tap("Load");
        // Only the first sub-wave is loaded: one Orc spot and two Goblin spots make three boxes.
        // The Wolf belongs to the second sub-wave, and the Bat dragged in beforehand is gone.
        Assert.Equal(["Orc", "Goblin", "Goblin"], Boxes.Select(box => box.enemyPrefab.Name));

        game.Tap("Save");

        Assert.EndsWith(Path.GetFullPath(content.Folder.FullPath(file)), game.TextOf("Status"));
        Assert.Equal(Waves, content.Folder.ReadText(file));
    }

    [Fact]
    public void Saving_replaces_or_appends_a_sub_wave_and_keeps_the_rest_of_the_file()
    {
        // The third decimal shows the rounding, as 1.254 is written as 1.25. The second Crab is
        // dropped after the Bat but joins the first Crab's entry, so the file groups spots by
        // enemy.
        game.Drag("List/Crab", new Vector2(1.254f, 2));
        game.Drag("List/Bat", new Vector2(4, 0));
        game.Drag("List/Crab", new Vector2(-3, -4));
        // The gold changes on disk while the editor is already open. The expected text has 85, so
        // a save must keep what the file holds now and not what it held at the start.
        content.Change(file, "70", "85");

        game.Tap("Save");
        // From the first sub-wave, Less wraps round to the place after the last one. With two
        // sub-waves that is 3 of 3, and saving there appends instead of replacing.
        game.Tap("Sub-wave/Less");
        game.Tap("Duration/More");
        game.Tap("Save");

        Assert.Equal("3 of 3", game.TextOf("Sub-wave"));
        Assert.Equal("""
            [
              { "gold": 85, "subWaves": [
                { "enemies": { "Crab": "1.25,2 -3,-4", "Bat": "4,0" } },
                { "enemies": { "Wolf": "-7,3" } },
                { "duration": 1, "enemies": { "Crab": "1.25,2 -3,-4", "Bat": "4,0" } }
              ] },
              { "subWaves": [
                { "enemies": { "Goblin": "-7,-1" } }
              ] }
            ]

            """, content.Folder.ReadText(file));
    }

    [Fact]
    public void A_saved_wave_has_its_variants_passes_the_check_and_plays_in_the_next_game()
    {
        game.Drag("List/Dragon", new Vector2(0, 0));
        game.Tap("Save");
        // The running game's content already has the new wave, without a restart. Its enemy
        // carries a different prefab for each LevelType.
        var saved = GameContent.Current.Waves("Level1")[0].subWaves[0].enemies.Single();
        Assert.Equal(Enum.GetValues<LevelType>().Length, saved.enemyPrefabs.Distinct().Count());
        Assert.Empty(ContentCheck.Run(content.Folder));

        // A second game reads the same folder, which proves that the wave survives on disk and not
        // only in the editor's memory.
        using var next = TestGame.AtHome(new DriverOptions { Content = content.Folder });
        next.EnterLevel(1, type: LevelType.Hardcore);
        next.PlaceHeroes(UnitName.Knight, -8, 0);
        next.StartWave();
        next.Step();

        Assert.Equal("Dragon", next.App.Stage.Tagged(GlobalData.ENEMY_TAG)[0].Name);
    }

    /// <summary>
    /// Indexes count from 0 and messages from 1. With two sub-waves, Save accepts index 2 as an
    /// append and refuses 3, while Load already refuses 2 because nothing is there to read. The
    /// last row has a valid index but a cell off the path graph.
    /// </summary>
    [Theory]
    [InlineData("Save", 3, 0, "has no sub-wave 4")]
    [InlineData("Save", -1, 0, "has no sub-wave 0")]
    [InlineData("Load", 2, 0, "has no sub-wave 3")]
    [InlineData("Save", 0, 4.9f, "the Bat in the red box needs a cell that spawns on the path graph")]
    public void A_refusal_says_why_and_changes_nothing(string button, int index, float y, string reason)
    {
        var editor = game.Find<WaveCreation>("Controls");
        // ToList copies the list, so a change the editor makes to its own list would show up in
        // the comparison after the tap.
        var before = editor.waveToSave!.subWaves.ToList();
        game.Drag("List/Bat", new Vector2(0, y));
        editor.saveSubWaveIndex = editor.loadSubWaveIndex = index;

        game.Tap(button);

        Assert.Contains(reason, game.TextOf("Status"));
        Assert.Equal(Waves, content.Folder.ReadText(file));
        Assert.Equal(before, editor.waveToSave.subWaves);
        Assert.Single(Boxes);
    }

    [Fact]
    public void An_empty_wave_and_a_failed_write_are_not_reported_as_saved()
    {
        game.Tap("Wave/More");
        game.Tap("Save");
        Assert.Equal("Not saved: a wave needs at least one monster.", game.TextOf("Status"));

        // A folder with the name of the temporary file makes the write fail, whatever rights the
        // test runs with.
        Directory.CreateDirectory(content.Folder.FullPath(file + ".tmp"));
        game.Drag("List/Bat", new Vector2(0, 0));
        game.Tap("Save");
        Assert.StartsWith("Not saved", game.TextOf("Status"));

        game.Tap("Load");
        // Loading the second wave again yields its Goblin alone, so the failed save has not left
        // the Bat in memory either.
        Assert.Equal("Goblin", Assert.Single(Boxes).enemyPrefab.Name);
        Assert.Equal(Waves, content.Folder.ReadText(file));
    }
}
