namespace Tamberwick.Engine.Ui;

/// <summary>Where the pointer is, how far it moved since the last event, and where it went down, in the world.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>A running component that makes its object something the pointer can hit. Plain pictures are not.</summary>
/// <remarks>An event goes to the object that was hit, or else to its nearest ancestor that handles it.</remarks>
public interface IPointerTarget;

/// <summary>The shape by which an object without a UI rectangle is hit.</summary>
public interface IHitShape
{
    bool Contains(Vector2 world);
}

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Ends every press: at the release, wherever that is, or when an ancestor starts to drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerTarget
{
    /// <summary>The pointer went down and up on this object without dragging anything.</summary>
    void OnClick();
}

public interface IDragHandler : IPointerTarget
{
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IHoverHandler : IPointerTarget
{
    void OnHover(bool isOver);
}

public interface IWheelHandler : IPointerTarget
{
    /// <summary>The wheel turned by some notches; away from the player is positive.</summary>
    void OnWheel(float notches);
}
