using Tamberwick.Engine.Physics;

namespace Tamberwick.Engine.Navigation;

/// <summary>A running agent as the crowd knows it: where it is at the last step, and where it wants to go.</summary>
internal sealed partial class Walker
{
    private const int StepsBetweenSearches = 25;
    private const float CornerReached = 0.25f;

    // The share of a change of velocity that is made in one step. It rounds off turns, and lets a walker coast a little
    // past its stop distance, so that not every nudge sets it walking again.
    private const float Agility = 0.25f;

    // A walker counts as held up once it has made less than this share of its speed for so many steps.
    private const float Crawl = 0.2f;
    private const int StepsToBeHeldUp = 8;

    private readonly PathAgent agent;
    private Vector2 previous;
    private Vector2 shown;
    private Vector2 velocity;
    private Vector2? corner;
    private int stepsToSearch;
    private int stepsCrawled;

    // The velocity that comes of walking and being nudged, evened out over the last steps.
    private Vector2 progress;

    // The plan for this step. The heading is zero for a walker that stands.
    private Vector2 heading;
    private float distanceLeft;

    public Walker(PathAgent agent)
    {
        this.agent = agent;
        Spot = new Spot<Walker>(this, agent.Id);
        Radius = agent.Radius;
    }

    public Spot<Walker> Spot { get; }
    public float Radius { get; }
    public Vector2 Position { get; private set; }
    public bool IsHeldUp => stepsCrawled >= StepsToBeHeldUp;

    private bool IsWalking => distanceLeft > 0;

    /// <summary>Takes over whatever else has moved the object since the last frame.</summary>
    public void FollowObject()
    {
        var actual = agent.Position.XY();
        Position += actual - shown;
        previous += actual - shown;
        shown = actual;
    }

    /// <summary>Shows the walker at a share of the way through its last step.</summary>
    public void MoveObject(float share)
    {
        var between = previous + (Position - previous) * share;
        if (between != shown)
            agent.Position = (shown = between).WithZ(agent.Position.Z);
    }

    public void Plan(GridGraph? graph)
    {
        (heading, distanceLeft) = (Vector2.Zero, 0);
        if (agent.IsStopped)
            return;

        if (--stepsToSearch <= 0 || (corner is { } point && Vector2.Distance(point, Position) < CornerReached))
            SearchPath(graph);
        if (agent.Destination?.XY() is not { } destination)
            return;

        distanceLeft = Vector2.Distance(Position, destination) - agent.StopDistance;
        if (IsWalking)
            heading = ((corner ?? destination) - Position).WithZ().Direction().XY();
    }

    public void Move(GridGraph? graph)
    {
        velocity += (wantedVelocity - velocity) * Agility;
        if (velocity.LengthSquared() < 1e-6f)
            velocity = Vector2.Zero;

        previous = Position;
        Position += velocity * Crowd.StepSeconds + nudge;
        if (agent.StaysInsideGraph && graph is not null)
            Position = graph.Constrain(Position);

        progress += ((Position - previous) / Crowd.StepSeconds - progress) * Agility;
        stepsCrawled = IsWalking && progress.Length() < agent.MaxSpeed * Crawl ? stepsCrawled + 1 : 0;
    }

    private void SearchPath(GridGraph? graph)
    {
        agent.AnnouncePathSearch();
        if (agent.Destination is not { } destination)
            return;

        corner = graph?.NextCorner(Position, destination.XY());
        stepsToSearch = StepsBetweenSearches;
    }
}
