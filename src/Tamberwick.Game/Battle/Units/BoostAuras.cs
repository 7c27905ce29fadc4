using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Boosts the player's units while they are near. If its own unit falls, they stay boosted.</summary>
public abstract class BoostAura : Component
{
    public required float radius;

    /// <summary>A factor: 1.2 gives a fifth more.</summary>
    public required float percentageIncrease;

    private HashSet<UnitData> buffedUnits = [];
    private HashSet<UnitData> inRange = [];

    protected abstract void Apply(UnitData unit);

    protected abstract void Remove(UnitData unit);

    // Late, so that a unit made during this frame has started and knows its unboosted values.
    protected override void OnLateFrame()
    {
        foreach (var collider in Space.OverlapCircle(Position, radius))
        {
            if (collider.Owner.Tag != GlobalData.UNIT_TAG || collider.Owner.Get<UnitData>() is not { } unit)
                continue;

            if (inRange.Add(unit) && !buffedUnits.Remove(unit))
                Apply(unit);
        }

        foreach (var departed in buffedUnits)
            Remove(departed);
        buffedUnits.Clear();
        (buffedUnits, inRange) = (inRange, buffedUnits);
    }
}

/// <summary>Makes the units around it attack faster.</summary>
public sealed class AttackRateBoost : BoostAura
{
    protected override void Apply(UnitData unit) => unit.ApplyAttackRateBoost(percentageIncrease);

    protected override void Remove(UnitData unit) => unit.RemoveAttackRateBoost(percentageIncrease);
}

/// <summary>Makes the units around it hit harder.</summary>
public sealed class DamageBoost : BoostAura
{
    protected override void Apply(UnitData unit) => unit.ApplyDamageBoost(percentageIncrease);

    protected override void Remove(UnitData unit) => unit.RemoveDamageBoost(percentageIncrease);
}
