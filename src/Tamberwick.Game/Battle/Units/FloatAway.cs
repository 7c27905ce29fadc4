namespace Tamberwick.Game.Battle.Units;

/// <summary>Pops its object up, lets it rise and fade, and removes it.</summary>
public sealed class FloatAway : Component
{
    protected override void OnStart() => Owner.Scaled(0).Sequence()
        .Then(Owner.TweenScale(1, 0.25f).Eased(Ease.OutBack))
        .Meanwhile(Owner.TweenWorldY(Position.Y + 0.7f, 0.6f))
        .Then(Owner.TweenOpacity(0, 0.25f))
        .Call(Owner.Destroy);
}
