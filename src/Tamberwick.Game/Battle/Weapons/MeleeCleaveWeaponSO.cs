namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes every opponent in a cone towards the target.</summary>
public sealed class MeleeCleaveWeaponSO : WeaponSO;
