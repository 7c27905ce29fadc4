/*
 * Sets each bar's fill to the hero's stat on a logarithmic scale that ends at the roster's highest
 * value for the same stat.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The four bars that measure a hero against the best of the roster.</summary>
public sealed record StatBars(Image damageStat, Image healthStat, Image rangeStat, Image attackRateStat)
{
    public void Show(UnitStatsSO unit, HighestStats highest)
    {
        // A stat equal to the highest fills its bar. Damage 9 against a highest of 99 gives log 10
        // / log 100, a half, and a highest of 0 gives an empty bar.
        damageStat.FillAmount = StatScaling.LogScale(unit.WeaponSO.damage, highest.Damage);
        healthStat.FillAmount = StatScaling.LogScale(unit.maxHealth, highest.Health);
        rangeStat.FillAmount = StatScaling.LogScale(unit.WeaponSO.attackRange, highest.AttackRange);
        attackRateStat.FillAmount = StatScaling.LogScale(unit.WeaponSO.attackRate, highest.AttackRate);
    }

    public void Clear() =>
        damageStat.FillAmount = healthStat.FillAmount = rangeStat.FillAmount = attackRateStat.FillAmount = 0;
}
