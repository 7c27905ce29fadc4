using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>The mouse or finger. The host reports what it does, and each frame delivers that to the objects hit.</summary>
public sealed class Pointer
{
    private const float DragThreshold = 12 / Camera.UiUnitsPerWorldUnit;

    private readonly Stage stage;
    private readonly Queue<Action> reports = new();
    private Vector2 pressPosition;
    private Vector2 lastDragPosition;
    private bool isPresent;
    private bool isDragging;
    private SceneObject? hovered, pressed, clickable, draggable;

    internal Pointer(Stage stage) => this.stage = stage;

    /// <summary>The position in the world, never outside the camera's view.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    private PointerEvent Event => new(Position, Position - lastDragPosition, pressPosition);

    public void MoveTo(Vector2 world) => reports.Enqueue(() => OnMoved(Camera.View.Clamp(world)));

    public void Press() => reports.Enqueue(OnPressed);

    public void Release() => reports.Enqueue(() => OnReleased(mayClick: true));

    /// <summary>The pointer is gone: a finger was lifted, or the window lost it. A press ends without a click.</summary>
    public void Leave() => reports.Enqueue(() =>
    {
        OnReleased(mayClick: false);
        isPresent = false;
    });

    public void Wheel(float notches) => reports.Enqueue(() =>
        Tell<IWheelHandler>(Handling<IWheelHandler>(HitTest(Position)), handler => handler.OnWheel(notches)));

    /// <summary>The frontmost object at a point that takes the pointer.</summary>
    public SceneObject? HitTest(Vector2 world)
    {
        SceneObject? front = null;
        foreach (var target in stage.FindAll<IPointerTarget>())
        {
            if (target is Component { IsRunning: true, Owner: var node } && Covers(node, world)
                && (front is null || DrawOrder.IsInFront(node, front)))
            {
                front = node;
            }
        }

        return front;
    }

    // A frame takes at most one press or release, so that the game has answered one tap before it sees the next.
    internal void Deliver()
    {
        // A new scene is no motion: what comes to lie under a resting pointer is hovered only once the pointer moves,
        // so that the button which changed the scene does not leave the one in its place swollen.
        if (stage.HasJustLoaded)
            isPresent = false;

        var wasDown = IsDown;
        while (IsDown == wasDown && reports.TryDequeue(out var report))
            report();

        var over = isPresent && !isDragging ? Handling<IHoverHandler>(HitTest(Position)) : null;
        if (over == hovered)
            return;

        Tell<IHoverHandler>(hovered, handler => handler.OnHover(false));
        Tell<IHoverHandler>(hovered = over, handler => handler.OnHover(true));
    }

    private static bool Covers(SceneObject node, Vector2 world)
    {
        if (!(node.Rect?.Contains(world) ?? node.Get<IHitShape>()?.Contains(world) ?? false))
            return false;

        for (; node is { Sorting: null, Parent: { } parent }; node = parent)
        {
            if (parent.Rect is { IsMask: true } mask && !mask.Contains(world))
                return false;
        }

        return true;
    }

    private static SceneObject? Handling<T>(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsRunning)
                    return node;
            }
        }

        return null;
    }

    private static void Tell<T>(SceneObject? node, Action<T> tell)
    {
        if (node is null)
            return;

        foreach (var component in node.Components)
        {
            if (component is T handler && component.IsRunning)
                Log.Guard(() => tell(handler));
        }
    }

    private void OnMoved(Vector2 position)
    {
        (Position, isPresent) = (position, true);
        if (draggable is null || (!isDragging && Vector2.Distance(position, pressPosition) < DragThreshold))
            return;

        if (!isDragging && pressed != draggable)
            EndPress();
        (isDragging, clickable) = (true, null);
        Tell<IDragHandler>(draggable, handler => handler.OnDrag(Event));
        lastDragPosition = position;
    }

    private void OnPressed()
    {
        if (IsDown)
            return;

        var hit = HitTest(Position);
        (IsDown, pressPosition, lastDragPosition) = (true, Position, Position);
        pressed = Handling<IPressHandler>(hit);
        clickable = Handling<IClickHandler>(hit);
        draggable = Handling<IDragHandler>(hit);
        Tell<IPressHandler>(pressed, handler => handler.OnPointerDown(Event));
    }

    private void OnReleased(bool mayClick)
    {
        var clicked = mayClick && Handling<IClickHandler>(HitTest(Position)) == clickable ? clickable : null;
        var dragged = isDragging ? draggable : null;
        (IsDown, isDragging, clickable, draggable) = (false, false, null, null);

        EndPress();
        Tell<IDragHandler>(dragged, handler => handler.OnEndDrag(Event));
        Tell<IClickHandler>(clicked, handler => handler.OnClick());
    }

    private void EndPress()
    {
        Tell<IPressHandler>(pressed, handler => handler.OnPointerUp(Event));
        pressed = null;
    }
}
