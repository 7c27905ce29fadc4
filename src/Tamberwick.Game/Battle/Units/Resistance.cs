namespace Tamberwick.Game.Battle.Units;

public enum ResistanceType { FreezeProjectile, FreezeSpell, SpellDamage }

/// <summary>The fraction of an effect that a unit shrugs off.</summary>
public sealed record Resistance(ResistanceType resistanceType, float resistanceValue);
