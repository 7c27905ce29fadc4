namespace Tamberwick.Game.Scenes.Theme;

/// <summary>Shows a button's state: a little larger under the pointer, smaller when pressed, grey when off.</summary>
public sealed class ButtonLook(Button button, bool greyWhenOff) : Component
{
    private const float Snappiness = 28;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var goal = !button.Interactable ? 1 : button.IsPressed ? 0.94f : button.IsHovered ? 1.04f : 1;
        Owner.Swell = float.Lerp(goal, Owner.Swell, MathF.Exp(-Snappiness * Time.UnscaledDelta));
        Owner.Greyed = greyWhenOff && !button.Interactable;
    }
}
