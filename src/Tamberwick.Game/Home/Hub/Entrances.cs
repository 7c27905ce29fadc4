namespace Tamberwick.Game.Home.Hub;

/// <summary>Grows its object from nothing when it first appears.</summary>
public sealed class Tweenie : Component
{
    protected override void OnStart() => Owner.Scaled(0).TweenScale(1, seconds: 1);
}

/// <summary>Slides its object to its parent's height whenever it is switched on.</summary>
public sealed class TweenTest : Component
{
    private Tween? sliding;

    protected override void OnEnabled() => Slide();

    protected override void OnStart() => Slide();

    private void Slide()
    {
        sliding?.Stop();
        sliding = Owner.TweenAnchoredY(Owner.AnchoredPosition.Y - Owner.LocalPosition.Y, seconds: 2);
    }
}
