/*
 * Keeps tagged objects in one spatial grid per tag, made on first use, where an object has a place
 * only while it is active.
 */
using Tamberwick.Engine.Physics;

namespace Tamberwick.Engine.Scenes;

// Where colliders and tagged objects are, for the queries of Space.
public sealed partial class Stage
{
    private readonly Dictionary<string, SpatialGrid<SceneObject>> tagGrids = [];

    internal ColliderIndex Colliders { get; } = new();

    internal SpatialGrid<SceneObject> TagGrid(string tag) =>
        tagGrids.TryGetValue(tag, out var grid) ? grid : tagGrids[tag] = new();

    private static void IndexPlace(SceneObject node, SpatialGrid<SceneObject> grid)
    {
        // Runs on every activation change, but the spot and the watcher are made once, so the node
        // is not watched twice.
        if (node.TagSpot is null)
        {
            node.TagSpot = new Spot<SceneObject>(node, node.Id);
            node.Watch(Follow);
        }

        Follow();

        void Follow()
        {
            if (node.IsActiveInScene)
                grid.Place(node.TagSpot, node.Position);
            else
                grid.Remove(node.TagSpot);
        }
    }
}
