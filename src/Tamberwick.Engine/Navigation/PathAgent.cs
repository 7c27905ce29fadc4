using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Navigation;

/// <summary>Walks its object to a destination, round unwalkable ground and other agents.</summary>
/// <remarks>The object may be moved directly at any time; the agent goes on from there.</remarks>
public sealed class PathAgent : Component
{
    private Walker? walker;

    /// <summary>Raised before each path search, so that the destination can be brought up to date.</summary>
    public event Action? BeforePathSearch;

    /// <summary>Null until the agent has been sent somewhere.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>A stopped agent holds its ground, and others walk round it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent is on its way but gets nowhere, as in the rear of a crowd.</summary>
    public bool IsHeldUp => walker is { IsHeldUp: true };

    public float MaxSpeed { get; set; } = 1;

    /// <summary>How near to its destination the agent counts as having arrived.</summary>
    public float StopDistance { get; set; }

    public bool StaysInsideGraph { get; set; }

    /// <summary>Two agents keep the sum of their radii between them.</summary>
    public float Radius { get; init; } = 0.38f;

    /// <summary>The bit that stands for this agent in the others' <see cref="CollidesWith"/>.</summary>
    public int Layer { get; init; } = 1;

    /// <summary>The layers of the agents that this one keeps clear of.</summary>
    public int CollidesWith { get; set; } = ~0;

    internal void AnnouncePathSearch()
    {
        if (BeforePathSearch is not null)
            Log.Guard(BeforePathSearch);
    }

    protected override void OnEnabled() => App.Current.Crowd.Add(walker = new Walker(this));

    protected override void OnDisabled() => App.Current.Crowd.Remove(walker!);
}
