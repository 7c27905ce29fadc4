using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Heals every hero in a circle, also beyond its maximum.</summary>
public sealed class AreaHealSpellSO : SpellSO
{
    public float healAmount;

    /// <summary>The amount before power levels. Only clones have it.</summary>
    public float baseHealAmount;

    public override void CastSpell(Vector3 position)
    {
        foreach (var hero in Targets.HeroesAround(position, radius))
            hero.Require<UnitHealthSystem>().AddHealth(healAmount);
    }

    public override SpellSO CreateClone()
    {
        var clone = (AreaHealSpellSO)base.CreateClone();
        clone.baseHealAmount = healAmount;
        return clone;
    }

    public override void IncreaseSpellPowerLevel(float value, int numberToApplyPowerLevel) =>
        healAmount = MathF.Truncate((numberToApplyPowerLevel * value + 1) * healAmount);

    public override void DeactivateSpellPowerLevel() => healAmount = baseHealAmount;
}
