namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes a target that is close and shoots at any other.</summary>
public sealed class MageWeaponSO : ProjectileWeaponSO
{
    public float meleeRange;
}
