using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>The rectangle of a UI object, tied to its parent's by anchors. Shares count from the bottom left.</summary>
public sealed class UiRect
{
    private readonly SceneObject owner;

    internal UiRect(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the rectangle that sits at the object's position, and about which it scales.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>What the size exceeds the span of the anchors by; with both anchors together, the size itself.</summary>
    public Vector2 ExtraSize { get; set; }

    /// <summary>Whether children are drawn and hit only inside the rectangle.</summary>
    public bool IsMask { get; set; }

    /// <summary>Whether the parent's <see cref="Layout"/> leaves this object alone.</summary>
    public bool IgnoresLayout { get; set; }

    public Vector2 Size
    {
        get => ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Box Box
    {
        get
        {
            var size = Size;
            return new Box(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    public Box WorldBox => Box.Transformed(owner.WorldMatrix);

    internal Vector2 AnchorPoint => ParentBox.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Box ParentBox => owner.Parent?.Rect?.Box ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentBox.Size;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(owner.WorldMatrix, out var toLocal) && Box.Contains(Vector2.Transform(world, toLocal));
}
