using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Ui;

public enum Axis { Horizontal, Vertical }

/// <summary>A window on content that is longer than it, moved by dragging or by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float NotchDistance = 150;
    private const float Friction = 9;

    private float speed;
    private float dragged;
    private bool isHeld;

    public required SceneObject Content { get; init; }
    public required Axis Axis { get; init; }

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Offset
    {
        get => Math.Min(field, Range);
        set => field = Math.Max(0, value);
    }

    /// <summary>By how much the content is longer than the window.</summary>
    public float Range => Math.Max(0, (Content.Rect!.Size - Owner.Rect!.Size)[(int)Axis]);

    // The way the content moves as the offset grows.
    private Vector2 Onwards => Axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Scrolls until an object of the content is in the middle of the window, or as near as it gets.</summary>
    public void Center(SceneObject item)
    {
        Place();
        var middle = item.Rect?.WorldBox.Center ?? item.Position.XY();
        Offset += Vector2.Dot(Owner.Rect!.Box.Center - Owner.ToLocal(middle), Onwards);
        speed = 0;
        Place();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Owner.ToLocal(pointer.Position) - Owner.ToLocal(pointer.Position - pointer.Delta);
        dragged += Vector2.Dot(moved, Onwards);
        isHeld = true;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isHeld = false;

    // A glide that starts at this speed comes to rest one notch further on.
    void IWheelHandler.OnWheel(float notches) => speed -= notches * NotchDistance * Friction;

    protected override void OnCreated() => Owner.Masking();

    protected override void OnDisabled() => (isHeld, speed) = (false, 0);

    protected override void OnLateFrame()
    {
        var seconds = Math.Max(Time.UnscaledDelta, 1e-4f);
        var glide = isHeld ? 0 : speed * (1 - MathF.Exp(-Friction * seconds)) / Friction;
        speed = isHeld ? float.Lerp(speed, dragged / seconds, 0.4f) : speed - glide * Friction;
        if (dragged + glide is > 0.01f or < -0.01f)
            Offset += dragged + glide;
        dragged = 0;
        Place();
    }

    private void Place()
    {
        var start = Axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        Content.Get<Layout>()?.Arrange();
        Content.LocalPosition = (Owner.Rect!.Box.At(start) - Content.Rect!.Box.At(start) + Onwards * Offset).WithZ();
    }
}
