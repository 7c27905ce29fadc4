namespace Tamberwick.Game.Battle.Weapons;

/// <summary>A weapon that shoots.</summary>
public abstract class ProjectileWeaponSO : WeaponSO
{
    public required Template projetile;

    /// <summary>How many units a shot passes through.</summary>
    public int penetrationNumber;

    public float projectileSpeed;
}
