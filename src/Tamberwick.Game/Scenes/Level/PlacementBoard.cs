/*
 * Builds the ground side of the placement: the painted cells, the hidden grid map, the landing
 * mark and the template for placed groups. PlacementScreen makes the hand first and passes it to
 * Build, which hands it on to each group's DragDrop. LevelScene then sets the board among the
 * scene's roots, beside the canvas and not in it.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>What lies on the ground during the placement: the grid, and the groups on it.</summary>
public static class PlacementBoard
{
    /// <summary>The coin that rises from a sale.</summary>
    public static Template SellText { get; } = new("SellText", () => new SceneObject("SellText",
            new SceneObject("Price",
                Icon("Gold", 72).At(-64, 0),
                Text("", 60).Tinted(Colors.Gold).Outlined().AlignedLeft().OnOneLine()
                    .Sized(170, 80).At(62, 0)).InWorld())
        .OnLayer(Layer.Ui, 10)
        .With(new FloatAway()));

    /// <summary>
    /// On the ground layer the cells lie at 0, the grid at 1, a group's footprint at 2 and the
    /// landing mark at 3, so the mark is drawn over a group already standing there.
    /// GridPlacementUtility gets the map of the grid, not that of the cells.
    /// </summary>
    public static SceneObject Build(InitializeUnitPlacementUI hand) =>
        new SceneObject("Board",
            Cells(),
            Tiles("Grid", 1, out var grid).Fading().Hidden(),
            Footprint("Landing", Colors.Gold).OnLayer(Layer.Ground, 3).As(out var landing))
        .Fading(0.3f)
        .With(new GridPlacementUtility
        {
            pathfindingTileMap = grid,
            tileFreeAsset = Art.Get("board/Free"),
            tileOccuAsset = Art.Get("board/Taken"),
            landing = landing,
        })
        .With(new UnitPlacement { squarePrefab = new("Group", () => PlacedGroup(hand)), headroom = 0.4f });

    /// <summary>The dust of a card or a group that arrives or leaves.</summary>
    public static Feedback Dust() => new(Feedback.Burst(new BurstStyle(Art.Get("effects/Puff"), Colors.Cream)
    {
        Count = 12,
        Size = 0.6f,
        Radius = 0.5f,
        Seconds = 0.45f,
    }));

    /// <summary>
    /// Runs once for each group the template makes, so a group has its own collider, footprint and
    /// dust, while the hand and the sale text are shared.
    /// </summary>
    private static SceneObject PlacedGroup(InitializeUnitPlacementUI hand) =>
        new SceneObject("Group", Footprint("Footprint", Color.White).OnLayer(Layer.Ground, 2).As(out var footprint))
            .With(new BoxCollider())
            .With(Dust(), out var dust)
            .With(new DragDrop
            {
                hand = hand,
                sellTextPrefab = SellText,
                alreadyPlacedBackground = footprint,
                feedback = dust,
            });

    /// <summary>
    /// The cells have a map of their own, so the ground keeps its pattern while the grid above is
    /// hidden.
    /// </summary>
    private static SceneObject Cells()
    {
        var cells = Tiles("Cells", 0, out var map);
        foreach (var cell in GridPlacementUtility.Area)
            map.SetTile(cell, Art.Get("board/Cell"), Color.White);
        return cells;
    }

    // The map starts at the corner of the graph's first node, so that its cells are the graph's.
    private static SceneObject Tiles(string name, int order, out TileMap map) =>
        new SceneObject(name).At((Field.Origin - Vector2.One / 2).WithZ()).OnLayer(Layer.Ground, order)
            .With(new TileMap(), out map);

    private static SceneObject Footprint(string name, Color color) =>
        Picture(name, Art.Get("board/Footprint"), 0, 0).Tinted(color).InWorld().Fading().Hidden();
}
