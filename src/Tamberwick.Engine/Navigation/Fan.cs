using System.Runtime.Intrinsics;

namespace Tamberwick.Engine.Navigation;

/// <summary>The directions to both sides of a walker's heading, and which of them are blocked.</summary>
internal struct Fan(Vector2 heading)
{
    /// <summary>Turns run from minus this (right) to plus this (left); 0 is straight on.</summary>
    public const int WidestTurn = 15;

    private const float DegreesPerTurn = 8.5f;
    private const int Rays = 32;

    private static readonly float[] forward = Spread(float.CosPi);
    private static readonly float[] leftward = Spread(float.SinPi);

    private uint blocked;

    public readonly bool IsOpen(int turn) => (blocked & (1u << (turn + WidestTurn))) == 0;

    public readonly Vector2 Direction(int turn) =>
        heading * forward[turn + WidestTurn] + heading.Left() * leftward[turn + WidestTurn];

    /// <summary>Blocks the directions in which a walk of some length would end up inside a circle.</summary>
    public void Block(Vector2 center, float radius, float length)
    {
        var squared = center.LengthSquared();
        var tangentSquared = Math.Max(0, squared - radius * radius);

        // How far the centre lies along the outermost direction that still meets the circle.
        var least = Vector256.Create(tangentSquared <= length * length
            ? MathF.Sqrt(tangentSquared)
            : (tangentSquared + length * length) / (2 * length));

        var (ahead, left) = (Vector2.Dot(center, heading), Vector2.Dot(center, heading.Left()));
        for (var ray = 0; ray < Rays; ray += Vector256<float>.Count)
        {
            var along = Vector256.Create(forward, ray) * ahead + Vector256.Create(leftward, ray) * left;
            blocked |= Vector256.GreaterThan(along, least).ExtractMostSignificantBits() << ray;
        }
    }

    private static float[] Spread(Func<float, float> ofHalfTurns) =>
        [.. Enumerable.Range(-WidestTurn, Rays).Select(turn => ofHalfTurns(turn * DegreesPerTurn / 180))];
}
