using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Everything about how a unit attacks.</summary>
public abstract partial class WeaponSO : DataAsset
{
    /// <summary>Attacks a second.</summary>
    public float attackRate;

    public float damage;
    public float attackRange;

    /// <summary>The seconds from the start of an attack until the hit lands or the shot leaves.</summary>
    public float attackDelay;

    /// <summary>The chance of a critical hit, in percent.</summary>
    public int critChance;

    /// <summary>The factor on the damage of a critical hit.</summary>
    public float critDamage;

    /// <summary>The fraction of the damage dealt that heals the attacker.</summary>
    public float lifeSteal;

    /// <summary>Whether each kill makes the weapon stronger.</summary>
    public bool doubleDmgAfterKill;

    public bool appliesPoison;

    /// <summary>The knock-back of a melee hit. A ranged weapon has a field of its own.</summary>
    public float knockBackForce;

    public AudioDataSO.WeaponSoundType weaponSound;

    /// <summary>A weapon of the same kind with the same values. A projectile template is shared.</summary>
    public WeaponSO CreateClone() => (WeaponSO)MemberwiseClone();
}
