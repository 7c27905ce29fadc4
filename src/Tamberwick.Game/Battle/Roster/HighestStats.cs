namespace Tamberwick.Game.Battle.Roster;

/// <summary>The best values among all heroes, against which stat bars are drawn.</summary>
public readonly record struct HighestStats(float Damage, int Health, float AttackRate, float AttackRange);
