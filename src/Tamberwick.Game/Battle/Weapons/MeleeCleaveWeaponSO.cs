using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes every opponent in a cone towards the target.</summary>
public sealed class MeleeCleaveWeaponSO : WeaponSO
{
    // The cosine of 45 degrees, rounded down so that the cone's very edge is inside it.
    private const float ConeCosine = 0.7071f;

    public override void Attack(SceneObject sender, OnAttackUnitEventArgs e)
    {
        if (e.target.IsDestroyed)
            return;

        var aim = e.target.Position - e.attackPosition;
        foreach (var collider in Space.OverlapCircle(e.attackPosition, attackRange))
        {
            var (unit, way) = (collider.Owner, collider.Position - e.attackPosition);
            var isInCone = Vector3.Dot(aim, way) >= ConeCosine * aim.Length() * way.Length();
            if (isInCone && unit.Tag == e.target.Tag && Strike(sender, unit) is { } dealt)
                ApplyReflectDamageIfApplicable(sender, unit, dealt);
        }
    }
}
