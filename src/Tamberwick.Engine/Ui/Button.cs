using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>Something to click. It has no look of its own: a theme reads its state.</summary>
public sealed class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private Action? action;

    /// <summary>Standing listeners, such as a click sound. <see cref="SetAction"/> leaves them alone.</summary>
    public event Action? Clicked;

    /// <summary>A button that is not interactable still covers what is behind it, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Replaces what the button does. A click that is being delivered still runs the old action.</summary>
    public void SetAction(Action? onClick) => action = onClick;

    void IClickHandler.OnClick()
    {
        if (Interactable)
            (Clicked + action)?.Invoke();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => IsPressed = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IHoverHandler.OnHover(bool isOver) => IsHovered = isOver;

    protected override void OnDisabled() => IsHovered = IsPressed = false;
}
