using Tamberwick.Engine.Physics;

namespace Tamberwick.Engine.Navigation;

// Keeping clear of others. A walker follows the edge of whatever stands in its way, always on the same side, and so a
// crowd flows round its own front rank. Where it is shut in, it waits. What overlap remains is eased apart.
internal sealed partial class Walker
{
    private const float LookAhead = 0.6f;

    // Someone ahead who keeps up this share of the walker's speed is followed rather than passed.
    private const float TolerablePace = 0.6f;

    // Steering takes bodies for a little slimmer than they are, so that a gap of one body's width is seen as open.
    private const float Slimness = 0.92f;

    // Those who stop this much farther from their goal make way, or a line of archers would wall in the swordsmen.
    private const float RightOfWay = 1.5f;

    private const int StepsOfPatience = 30;
    private const int StepsToForgetSide = 15;
    private const float Stiffness = 0.4f;
    private const float LongestNudge = 3 * Crowd.StepSeconds;
    private const float ToleratedOverlap = 0.01f;

    private Vector2 wantedVelocity;
    private Vector2 nudge;

    // The side on which an obstacle is being passed: 1 is left, -1 is right and 0 is none.
    private int side;
    private int stepsUnhindered;
    private int stepsToWait;

    public void Steer(SpatialGrid<Walker> crowd, float largestRadius, GridGraph? graph)
    {
        var sight = Math.Clamp(distanceLeft, 0, LookAhead);
        var fan = new Fan(heading);
        nudge = Vector2.Zero;

        foreach (var other in crowd.Around(new Box(Position, Position).Grown(Radius + largestRadius + sight)))
        {
            var offset = other.Position - Position;
            var room = Radius + other.Radius;
            var squared = offset.LengthSquared();
            if (squared >= (room + sight) * (room + sight) || other == this || !KeepsClearOf(other))
                continue;

            if (squared < room * room)
                GiveWay(other, offset, room);
            if (IsWalking && IsHeldUpBy(other))
                fan.Block(offset, room * Slimness, sight);
        }

        if (nudge.Length() is > LongestNudge and var length)
            nudge *= LongestNudge / length;
        wantedVelocity = IsWalking && ChooseTurn(fan, graph) is { } turn
            ? fan.Direction(turn) * agent.MaxSpeed
            : Vector2.Zero;
    }

    private bool KeepsClearOf(Walker other) => (agent.CollidesWith & other.agent.Layer) != 0;

    private bool HasRightOfWayOver(Walker other) => other.agent.StopDistance > agent.StopDistance + RightOfWay;

    private bool IsHeldUpBy(Walker other) =>
        Vector2.Dot(other.velocity, heading) < agent.MaxSpeed * TolerablePace && !HasRightOfWayOver(other);

    private bool IsPushingPast(Walker other) =>
        IsWalking && HasRightOfWayOver(other) && velocity.Length() > agent.MaxSpeed * TolerablePace;

    private void GiveWay(Walker other, Vector2 offset, float room)
    {
        var distance = offset.Length();
        var away = distance > 1e-4f ? -offset / distance : Apart(other);
        var overlap = Math.Max(0, room - distance - ToleratedOverlap) * Stiffness;

        // One who stands is not shifted by walkers, except by those to whom it has to make way.
        if (other.IsPushingPast(this))
            nudge += StepAside(other.velocity, away) * overlap / 2;
        else if (IsWalking == other.IsWalking || HasRightOfWayOver(other) || other.HasRightOfWayOver(this))
            nudge += away * overlap * other.Radius / room;
        else if (IsWalking)
            nudge += away * overlap;
    }

    /// <summary>Across a walker's line rather than along it, so that nobody is pushed ahead like a cart.</summary>
    private static Vector2 StepAside(Vector2 line, Vector2 away) =>
        Vector2.Normalize(line.Left()) * MathF.CopySign(1, Vector2.Dot(line.Left(), away));

    /// <summary>Opposite directions for two walkers on the very same point, different for each pair.</summary>
    private Vector2 Apart(Walker other)
    {
        var (sin, cos) = MathF.SinCos((Spot.Order + other.Spot.Order) % 1000);
        return new Vector2(cos, sin) * Spot.Order.CompareTo(other.Spot.Order);
    }

    /// <summary>The slightest turn that leads past the others; null while the walker has to wait.</summary>
    private int? ChooseTurn(in Fan fan, GridGraph? graph)
    {
        if (fan.IsOpen(0))
        {
            stepsToWait = 0;
            if (++stepsUnhindered >= StepsToForgetSide)
                side = 0;
            return 0;
        }

        stepsUnhindered = 0;
        if (stepsToWait > 0)
        {
            stepsToWait--;
            return null;
        }

        // Of two equal ways everyone takes the right one, so that those who meet head-on pass each other.
        if (side == 0)
            side = (FirstOpen(fan, 1, graph) ?? int.MaxValue) < (FirstOpen(fan, -1, graph) ?? int.MaxValue) ? 1 : -1;
        if (FirstOpen(fan, side, graph) is { } turn)
            return turn * side;

        (side, stepsToWait) = (-side, StepsOfPatience);
        return null;
    }

    private int? FirstOpen(in Fan fan, int towards, GridGraph? graph)
    {
        for (var turn = 1; turn <= Fan.WidestTurn; turn++)
        {
            var foothold = Position + fan.Direction(turn * towards) * Radius;
            if (fan.IsOpen(turn * towards) && (graph is null || graph.IsWalkable(foothold)))
                return turn;
        }

        return null;
    }
}
