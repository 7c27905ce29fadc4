namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes a target that is close and shoots at any other.</summary>
public sealed class MageWeaponSO : ProjectileWeaponSO
{
    public float meleeRange;

    public override void Attack(SceneObject sender, OnAttackUnitEventArgs e)
    {
        if (e.distanceToTarget <= meleeRange)
            Strike(sender, e.target);
        else
            Shoot(sender, e);
    }
}
