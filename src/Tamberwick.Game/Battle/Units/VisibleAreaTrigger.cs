using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Lets the units that reach the trigger beside it, which covers the field, join the fight.</summary>
public sealed class VisibleAreaTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<UnitData>() is not { } unit)
            return;

        unit.isInVisibleArea = true;
        if (other.Owner.Tag == GlobalData.ENEMY_TAG)
            other.Owner.Get<UnitMovement>()?.EnableCollisionUponEnteringVisibleArea();
    }
}
