namespace Tamberwick.Engine.Physics;

/// <summary>An upright box. On a turned object it grows to hold the turned one.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    } = Vector2.One;

    private protected override Shape ShapeIn(in Matrix3x2 toWorld) =>
        new(Box.Around(Offset, Size).Transformed(toWorld), Radius: 0);
}
