using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Physics;

/// <summary>Asks what is where. The answers are those of a scan over everything in creation order.</summary>
public static class Space
{
    public static Overlaps OverlapCircle(Vector3 center, float radius) =>
        new(Stage.Current.Colliders, Shape.Circle(center.XY(), radius));

    public static Overlaps OverlapBox(Box box) => new(Stage.Current.Colliders, new Shape(box, Radius: 0));

    /// <summary>The nearest active object with a tag that a filter accepts; of equally near ones, the oldest.</summary>
    public static SceneObject? Nearest(string tag, Vector3 from, Func<SceneObject, bool> accepts) =>
        Stage.Current.TagGrid(tag).Nearest(from, accepts);
}
