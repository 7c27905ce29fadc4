namespace Tamberwick.Game.Preparation.Placement;

/// <summary>A hand that shows a drag, over and over.</summary>
public sealed class TutorialPlacement : Component
{
    // The jump back to the start happens unseen, between a fade out and a fade in.
    private const float FadeSeconds = 0.35f;

    public float moveDuration = 1;
    public required Vector2 targetPosition;

    private Vector2 startPosition;

    public void StartCardMovement() => Owner.Faded(0).Sequence()
        .Then(Owner.TweenOpacity(1, FadeSeconds))
        .Then(Owner.TweenAnchored(targetPosition, moveDuration))
        .Then(Owner.TweenOpacity(0, FadeSeconds).Eased(Ease.InCubic))
        .OnComplete(ResetCardPosition);

    public void ResetCardPosition()
    {
        Owner.AnchoredPosition = startPosition;
        StartCardMovement();
    }

    protected override void OnStart()
    {
        startPosition = Owner.AnchoredPosition;
        StartCardMovement();
    }
}
