namespace Tamberwick.Engine.Physics;

/// <summary>The running colliders of a stage, kept where a query finds them quickly.</summary>
internal sealed class ColliderIndex
{
    // A query looks this far beyond its own edge for the centres of colliders. The few larger ones it always tests.
    private const float Reach = 0.75f;

    private readonly SpatialGrid<Collider> small = new();
    private readonly List<Collider> large = [];
    private readonly Stack<List<Collider>> spareLists = new();

    public void Place(Collider collider)
    {
        var bounds = collider.Shape.Bounds;
        if (bounds.Size is { X: < 2 * Reach, Y: < 2 * Reach })
        {
            if (collider.Spot.Cell is null)
                large.Remove(collider);
            small.Place(collider.Spot, bounds.Center.WithZ());
        }
        else if (!large.Contains(collider))
        {
            small.Remove(collider.Spot);
            large.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        small.Remove(collider.Spot);
        large.Remove(collider);
    }

    /// <summary>The colliders in a shape, oldest first, in a list that is lent until <see cref="Return"/>.</summary>
    public List<Collider> Overlapping(in Shape shape)
    {
        var found = spareLists.TryPop(out var spare) ? spare : [];
        foreach (var collider in small.Around(shape.Bounds.Grown(Reach)))
        {
            if (collider.Shape.Overlaps(shape))
                found.Add(collider);
        }

        foreach (var collider in large)
        {
            if (collider.Shape.Overlaps(shape))
                found.Add(collider);
        }

        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return found;
    }

    public void Return(List<Collider> lent)
    {
        lent.Clear();
        spareLists.Push(lent);
    }
}
