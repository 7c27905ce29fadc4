namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Fires a projectile that may slow, knock back and poison.</summary>
public sealed class RangeWeaponSO : ProjectileWeaponSO
{
    /// <summary>The fraction of its speed that a hit unit loses.</summary>
    public float slowTarget;

    /// <summary>The knock-back of a shot, which upgrades and perks raise apart from that of melee weapons.</summary>
    public new float knockBackForce;

    public override void Attack(SceneObject sender, OnAttackUnitEventArgs e) =>
        Shoot(sender, e, slowTarget, knockBackForce);
}
