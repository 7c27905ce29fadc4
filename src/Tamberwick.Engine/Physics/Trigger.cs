namespace Tamberwick.Engine.Physics;

/// <summary>Tells a collider's object what it has met since the last physics step, and what it touches now.</summary>
internal sealed class Trigger(Collider collider)
{
    private static readonly AppLocal<List<Entry>> scratch = new(() => []);

    // Oldest first, as queries answer, so that two steps are compared in one pass.
    private readonly List<Collider> touching = [];
    private Vector3 lastPosition;

    public void Reset()
    {
        touching.Clear();
        lastPosition = collider.Position;
    }

    public void Step()
    {
        var (from, to) = (lastPosition, collider.Position);
        lastPosition = to;
        var entries = scratch.Value;
        Sweep((to - from).XY(), entries);

        foreach (var (other, share) in entries)
        {
            collider.ContactPosition = Vector3.Lerp(from, to, share);
            Tell(other, hasEntered: true);
        }

        for (var i = 0; i < touching.Count; i++)
            Tell(touching[i], hasEntered: false);
    }

    /// <summary>Lists the colliders newly met along a way that ends here, in the order of meeting.</summary>
    private void Sweep(Vector2 way, List<Entry> entries)
    {
        var end = collider.Shape;
        var start = end.Moved(-way);
        var near = collider.Index.Overlapping(end with { Core = end.Core.Union(start.Core) });
        near.Remove(collider);

        entries.Clear();
        var known = 0;
        foreach (var other in near)
        {
            while (known < touching.Count && touching[known].Id < other.Id)
                known++;
            var wasTouching = known < touching.Count && touching[known] == other;
            if (!wasTouching && start.Meets(other.Shape, way) is { } share)
                entries.Add(new Entry(other, share));
        }

        entries.Sort(static (a, b) => (a.Share, a.Other.Id).CompareTo((b.Share, b.Other.Id)));
        touching.Clear();
        foreach (var other in near)
        {
            if (end.Overlaps(other.Shape))
                touching.Add(other);
        }

        collider.Index.Return(near);
    }

    private void Tell(Collider other, bool hasEntered)
    {
        foreach (var component in collider.Owner.Components)
        {
            if (component.IsRunning && collider.IsRunning && other.IsRunning)
                component.TellContact(other, hasEntered);
        }
    }

    private readonly record struct Entry(Collider Other, float Share);
}
