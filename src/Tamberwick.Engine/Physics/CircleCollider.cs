namespace Tamberwick.Engine.Physics;

/// <summary>A circle. On a stretched object it follows the larger scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    private protected override Shape ShapeIn(in Matrix3x2 toWorld) =>
        Shape.Circle(Vector2.Transform(Offset, toWorld), Radius * Math.Max(toWorld.X.Length(), toWorld.Y.Length()));
}
