using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Physics;

/// <summary>The shape by which queries, triggers and the pointer find an object. It blocks nothing.</summary>
public abstract class Collider : Component, IHitShape
{
    private Trigger? trigger;

    /// <summary>Whether the components beside it are told what it touches, also on the way between two steps.</summary>
    public bool IsTrigger { get; init; }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    /// <summary>While a trigger reports an entry: where its object was at the first touch.</summary>
    public Vector3 ContactPosition { get; internal set; }

    internal Shape Shape { get; private set; }
    internal Spot<Collider> Spot { get; private set; } = null!;
    internal ColliderIndex Index { get; private set; } = null!;

    public bool Contains(Vector2 world) => IsRunning && Shape.Overlaps(Shape.Circle(world, 0));

    private protected abstract Shape ShapeIn(in Matrix3x2 toWorld);

    private protected void Follow()
    {
        if (!IsRunning)
            return;

        Shape = ShapeIn(Owner.WorldMatrix);
        Index.Place(this);
    }

    protected sealed override void OnCreated()
    {
        (Spot, Index) = (new Spot<Collider>(this, Id), Stage.Colliders);
        trigger = IsTrigger ? new Trigger(this) : null;
        Owner.Watch(Follow);
    }

    protected sealed override void OnEnabled()
    {
        Follow();
        trigger?.Reset();
    }

    // Whoever made the object may have moved it into place since; that was no flight.
    protected sealed override void OnStart() => trigger?.Reset();

    protected sealed override void OnPhysicsStep() => trigger?.Step();

    protected sealed override void OnDisabled() => Index.Remove(this);
}
