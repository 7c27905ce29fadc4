namespace Tamberwick.Game.Content.Units;

/// <summary>The values that a tier, and those above it, has in place of the first tier's.</summary>
public sealed record TierChange(
    int? CritChance = null, int? Pierce = null, float? Freeze = null, float? AuraStrength = null, int? Income = null)
{
    public UnitFile ApplyTo(UnitFile unit) => unit with
    {
        Income = Income ?? unit.Income,
        Aura = unit.Aura is { } aura ? aura with { Strength = AuraStrength ?? aura.Strength } : null,
        Weapon = unit.Weapon with
        {
            CritChance = CritChance ?? unit.Weapon.CritChance,
            Shot = unit.Weapon.Shot is { } shot
                ? shot with { Pierce = Pierce ?? shot.Pierce, Freeze = Freeze ?? shot.Freeze }
                : null,
        },
    };
}
