using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>What a step of the power-level track raises.</summary>
public enum PowerLevel { Damage, Health, AttackRate, SpellDamage }

/// <summary>One kind of step on the power-level track. It strengthens every unit, or every spell.</summary>
public sealed class PowerLevelSO : DataAsset
{
    /// <summary>What an attack-rate step is said to give, whatever its value.</summary>
    public const float AttackRateStep = 0.05f;

    public PowerLevel powerLevel;

    /// <summary>The growth at each step, as a fraction.</summary>
    public float valuePercent;

    public TextId description;

    public Sprite image => Art.Get($"power/{powerLevel}");

    public string ValueText => BonusText.Percent(powerLevel == PowerLevel.AttackRate ? AttackRateStep : valuePercent);

    public void Activate(int numberToApplyPowerLevel)
    {
        if (powerLevel == PowerLevel.SpellDamage)
            UpgradeSpellStats(numberToApplyPowerLevel);
        else
            UpgradeUnitStats(numberToApplyPowerLevel);
    }

    public void UpgradeUnitStats(int n)
    {
        var factor = Math.Pow(1 + valuePercent, n);
        Action<UnitStatsSO> grow = powerLevel switch
        {
            PowerLevel.Damage => unit => unit.WeaponSO.damage = (float)(factor * unit.WeaponSO.damage),
            PowerLevel.Health => unit => unit.maxHealth = int.CreateSaturating(factor * unit.maxHealth),
            PowerLevel.AttackRate => unit => unit.WeaponSO.attackRate *= (float)factor,
            _ => throw new ArgumentOutOfRangeException(nameof(powerLevel), powerLevel, "Units have no such stat."),
        };
        foreach (var unit in RosterData.Units)
            grow(unit);
    }

    public void UpgradeSpellStats(int n)
    {
        foreach (var spell in RosterData.Spells)
            spell.IncreaseSpellPowerLevel(valuePercent, n);
    }

    public void InitializeAtStart() { }

    public string GetDescription() => description.WithValue(ValueText);
}
