using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Content.Units;

/// <summary>A hero's first tier and how it grows, or a monster, as its file states it.</summary>
public sealed record UnitFile(UnitType Type, int Bodies, int Health, float Speed, WeaponFile Weapon)
{
    /// <summary>The room that a body keeps for itself in a crowd.</summary>
    public float Radius { get; set; } = 0.38f;

    public int Gold { get; set; }
    public float Regeneration { get; set; }
    public float ReflectsDamage { get; set; }
    public bool BlocksFirstHit { get; set; }
    public bool HuntsRanged { get; set; }
    public bool ImmuneToProjectiles { get; set; }
    public bool Resurrects { get; set; }

    /// <summary>The gold that each attack earns in place of dealing damage.</summary>
    public int Income { get; set; }

    public AuraFile? Aura { get; set; }
    public Dictionary<ResistanceType, float> Resists { get; set; } = [];
    public Growth Growth { get; set; } = new();
    public SortedDictionary<int, TierChange> FromTier { get; set; } = [];

    /// <summary>The unit as it is at a tier, counted from 1.</summary>
    public UnitFile AtTier(int tier)
    {
        var grown = this with
        {
            Health = (int)Grow(Health, Growth.Health),
            Gold = (int)Grow(Gold, Growth.Gold),
            Weapon = Weapon with { Damage = tier == 1 ? Weapon.Damage : Grow(Weapon.Damage, Growth.Damage) },
        };
        var changes = FromTier.Where(change => change.Key <= tier);
        return changes.Aggregate(grown, (unit, change) => change.Value.ApplyTo(unit));

        // Cards show these values, so they stay whole.
        float Grow(float value, float factor) => MathF.Round(value * MathF.Pow(factor, tier - 1));
    }
}

/// <summary>The factors from each tier to the next.</summary>
public sealed record Growth(float Health = 1, float Damage = 1, float Gold = 1);

public enum AuraKind { Heal, Drain, AttackRate, Damage }

/// <param name="Strength">A share of maximum health if the aura pulses, and a factor if it boosts.</param>
/// <param name="Every">The seconds between two pulses.</param>
public sealed record AuraFile(AuraKind Kind, float Radius, float Strength, float Every = 1);
