namespace Tamberwick.Engine.Physics;

/// <summary>All points within a radius of a box: a plain box has no radius, and a circle's box is a point.</summary>
internal readonly record struct Shape(Box Core, float Radius)
{
    // Nothing in the game is thinner than this.
    private const float ShortestStride = 0.02f;

    public Box Bounds => Core.Grown(Radius);

    public static Shape Circle(Vector2 center, float radius) => new(new Box(center, center), radius);

    public Shape Moved(Vector2 by) => this with { Core = new Box(Core.Min + by, Core.Max + by) };

    public bool Overlaps(in Shape other) => GapTo(other) <= 0;

    /// <summary>The share of a straight way after which this shape first touches another, if it ever does.</summary>
    public float? Meets(in Shape other, Vector2 way)
    {
        var length = way.Length();
        var share = 0f;
        while (Moved(way * share).GapTo(other) is > 0 and var gap)
        {
            if (share == 1 || gap > length)
                return null;
            share = Math.Min(1, share + Math.Max(gap, ShortestStride) / length);
        }

        return share;
    }

    private float GapTo(in Shape other)
    {
        var apart = Vector2.MaxNative(Core.Min - other.Core.Max, other.Core.Min - Core.Max);
        return Vector2.MaxNative(apart, Vector2.Zero).Length() - Radius - other.Radius;
    }
}
