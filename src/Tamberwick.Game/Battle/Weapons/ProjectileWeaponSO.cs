/*
 * Turns an attack into a projectile: subclasses call Shoot, which creates the template's object
 * and hands its Projectile a Shot with the values that steer the flight and the hits.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>A weapon that shoots.</summary>
public abstract class ProjectileWeaponSO : WeaponSO
{
    public required Template projetile;

    /// <summary>How many units a shot passes through.</summary>
    public int penetrationNumber;

    public float projectileSpeed;

    protected void Shoot(SceneObject sender, OnAttackUnitEventArgs e, float slow = 0, float knockBack = 0)
    {
        if (e.target.IsDestroyed)
            return;

        var direction = (e.target.Position - e.attackPosition).Direction();
        // The critical hit is rolled once, at launch, so all the units that one shot passes
        // through meet the same roll.
        projetile.Instantiate(e.attackPosition).Require<Projectile>().Setup(
            new Shot(direction, RollCritical(e.attackDamage), e.targetTag, projectileSpeed)
            {
                penetrationNumber = penetrationNumber,
                slowTarget = slow,
                knockBackForce = knockBack,
                appliesPoison = appliesPoison,
                weapon = this,
                shooter = sender.Get<UnitStatTracker>(),
            });
    }
}
