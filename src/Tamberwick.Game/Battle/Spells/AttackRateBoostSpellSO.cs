using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Makes every hero in a circle attack faster for some time.</summary>
public sealed class AttackRateBoostSpellSO : SpellSO
{
    /// <summary>A multiplier: 1.5 is half as fast again.</summary>
    public float percentageIncrease;

    public float boostDuration;
    public required Material boostMaterial;

    public override void CastSpell(Vector3 position)
    {
        foreach (var hero in Targets.HeroesAround(position, radius))
        {
            hero.Require<UnitData>().ApplyAttackRateBoost(percentageIncrease, boostDuration);
            if (hero.Get<SelfDestruction>() is null)
                hero.Wear(boostMaterial, boostDuration);
        }
    }
}
