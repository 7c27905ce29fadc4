namespace Tamberwick.Game.Battle.Units;

/// <summary>Fades a summoned body in, and out again as its time ends.</summary>
public sealed class Fleeting(float seconds) : Component
{
    private const float FadeSeconds = 0.3f;

    protected override void OnStart() => Owner.Faded(0).Sequence()
        .Then(Owner.TweenOpacity(1, FadeSeconds))
        .Wait(Math.Max(0, seconds - 2 * FadeSeconds))
        .Then(Owner.TweenOpacity(0, FadeSeconds));
}
