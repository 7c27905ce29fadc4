/*
 * Gives each perk a fixed number, which must keep its meaning for saved records; the names matter
 * too, because PerkSO builds the icon's path from them.
 */
namespace Tamberwick.Game.Progression.Perks;

/// <summary>The perks, retired ones included. Records store these numbers.</summary>
public enum Perk
{
    StartGold = 0,
    GoldPerRound = 1,
    MeleeDamage = 2,
    RangedDamage = 3,
    SpellCooldown = 4,
    ShopDiscount = 5,
    IncreaseUnitTier = 6,
    CritChance = 7,
    SpellRadius = 8,
    MeleeAllStats = 9,
    RangeAllStats = 10,
    MageAllStats = 11,
    LifeReg = 12,
    Lifesteal = 13,
    ReflectDamage = 14,
    SlowRangeAttack = 15,
    RangeKnockback = 16,
}
