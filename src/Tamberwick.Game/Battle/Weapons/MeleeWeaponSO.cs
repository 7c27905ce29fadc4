namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes one target.</summary>
public sealed class MeleeWeaponSO : WeaponSO;
