/*
 * Links upgrade assets to what is unlocked or already bought, which UpgradeManager compares by
 * these values; renumbering a member would make existing records unlock a different upgrade.
 */
namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>The kinds of run upgrade. Records store these numbers.</summary>
public enum UnitUpgrade
{
    Basic = 0,
    CritChance = 1,
    RangeDmg = 2,
    RangeHealth = 3,
    RangePenetration = 4,
    RangeProjectileSpeed = 5,
    RangeRate = 6,
    MeleeDmg = 7,
    MeleeHealth = 8,
    MeleeMoveSpeed = 9,
    MeleeRange = 10,
    MeleeLifeSteal = 11,
    DoubleDmgAfterKill = 12,
    BlockFirstDmg = 13,
    MageDamage = 14,
    MageHealth = 15,
    MageRate = 16,
    MeleeLifeReg = 17,
    MeleeReflectDmg = 18,
    RangeSlow = 19,
    RangeKnockback = 20,
}
