namespace Tamberwick.Game.Home.Storefront;

/// <summary>Moves the panels' rectangle on and off the screen. A new move ends the one before.</summary>
public sealed class DescriptionSlide(SceneObject rt)
{
    public const float ShownX = 200, HiddenX = -800;

    private const float Seconds = 0.3f;

    private Tween? moving;

    public void SlideIn()
    {
        PutAway();
        moving = rt.TweenAnchoredX(ShownX, Seconds).Eased(Ease.OutCubic);
    }

    public void SlideOut()
    {
        moving?.Stop();
        moving = rt.TweenAnchoredX(HiddenX, Seconds).Eased(Ease.InCubic);
    }

    public void PutAway()
    {
        moving?.Stop();
        rt.At(HiddenX, rt.AnchoredPosition.Y);
    }
}
