using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Graphics;

/// <summary>From back to front. On <see cref="Units"/>, what stands lower on the screen is in front.</summary>
public enum Layer { Background, Ground, Units, Effects, Ui, Overlay }

/// <summary>A tree's place in the drawing order. Within the tree, children lie on top of their parent.</summary>
public readonly record struct Sorting(Layer Layer, int Order = 0);

/// <summary>The one order in which objects are drawn and, from its far end, hit by the pointer.</summary>
internal readonly record struct DrawOrder(Sorting Sorting, float Depth, long Id) : IComparable<DrawOrder>
{
    /// <summary>The order of a root, or of an object with a sorting of its own, that stands at a world height.</summary>
    public static DrawOrder Of(SceneObject group, float y)
    {
        var sorting = group.Sorting ?? new Sorting(Layer.Units);
        return new DrawOrder(sorting, sorting.Layer == Layer.Units ? -y : 0, group.Id);
    }

    public static bool IsInFront(SceneObject a, SceneObject b)
    {
        List<SceneObject> pathA = PathFromGroup(a), pathB = PathFromGroup(b);
        if (pathA[0] != pathB[0])
            return Of(pathA[0], pathA[0].Position.Y).CompareTo(Of(pathB[0], pathB[0].Position.Y)) > 0;

        foreach (var (stepA, stepB) in pathA.Zip(pathB))
        {
            if (stepA != stepB)
                return stepA.SiblingIndex > stepB.SiblingIndex;
        }

        return pathA.Count > pathB.Count;
    }

    public int CompareTo(DrawOrder other) =>
        Sorting.Layer != other.Sorting.Layer ? Sorting.Layer - other.Sorting.Layer
        : Sorting.Order != other.Sorting.Order ? Sorting.Order.CompareTo(other.Sorting.Order)
        : Depth != other.Depth ? Depth.CompareTo(other.Depth)
        : Id.CompareTo(other.Id);

    private static List<SceneObject> PathFromGroup(SceneObject node) =>
        node is { Sorting: null, Parent: { } parent } ? [.. PathFromGroup(parent), node] : [node];
}
