using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Timing;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Scenes;

// Where an object is and how its tree is drawn. Y points up and angles run anticlockwise, in the world and in UI.
public sealed partial class SceneObject
{
    private Vector3 offset;
    private double switchedAt = double.NegativeInfinity;
    private Action? moved;

    // Set on watched objects and all above them, so that a move is passed down only where it matters.
    private bool leadsToWatcher;

    /// <summary>The rectangle of a UI object; null for others.</summary>
    public UiRect? Rect { get; internal set; }

    public Vector3 LocalPosition
    {
        get => Rect is null ? offset : offset + Rect.AnchorPoint.WithZ();
        set => Change(ref offset, Rect is null ? value : value - Rect.AnchorPoint.WithZ());
    }

    /// <summary>The position measured from the rectangle's anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY();
        set => Change(ref offset, value.WithZ(offset.Z));
    }

    public Vector3 Position
    {
        get => Parent is null ? offset : Parent.ToWorld(LocalPosition.XY()).WithZ(offset.Z);
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value.XY()).WithZ(value.Z);
    }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees in the plane of the screen.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the vertical axis, as a card turns: at 90 it is edge-on.</summary>
    public float Turn { get; set => Change(ref field, value); }

    /// <summary>Scales only the picture, so that a pressed button neither slips from the pointer nor fights a tween.</summary>
    public float Swell { get; set; } = 1;

    /// <summary>Fades the object and its children.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>How long the picture takes to follow <see cref="Active"/>. The switch itself acts at once.</summary>
    public float FadeSeconds { get; set; }

    /// <summary>Draws the object and its children without colour, as things that are switched off.</summary>
    public bool Greyed { get; set; }

    /// <summary>When set, the tree is drawn at this place in the order, outside its ancestors' masks.</summary>
    public Sorting? Sorting { get; set; }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = Turn == 0 ? Scale : Scale with { X = Scale.X * float.CosPi(Turn / 180) };
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
            var at = LocalPosition;
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The opacity to draw with: 0 when the object is switched off and has faded.</summary>
    internal float Visibility
    {
        get
        {
            var faded = FadeSeconds > 0 ? (float)Math.Min(1, (Time.Unscaled - switchedAt) / FadeSeconds) : 1;
            return Opacity * (Active ? faded : 1 - faded);
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's own space; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Acts whenever the object or one of its ancestors has been moved, turned or scaled.</summary>
    internal void Watch(Action onMoved)
    {
        moved += onMoved;
        MarkAncestry();
    }

    private void MarkAncestry()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.leadsToWatcher = true;
    }

    private void Change<T>(ref T placement, T value)
    {
        placement = value;
        if (leadsToWatcher)
            TellMoved();
    }

    private void TellMoved()
    {
        moved?.Invoke();
        foreach (var child in children)
        {
            if (child.leadsToWatcher)
                child.TellMoved();
        }
    }
}
