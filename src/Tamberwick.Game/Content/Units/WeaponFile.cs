using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Content.Units;

public enum WeaponKind { Melee, Cleave, Range, Mage }

/// <summary>A unit's weapon, as its file states it.</summary>
public sealed record WeaponFile(
    WeaponKind Kind, AudioDataSO.WeaponSoundType Sound, float Damage, float Rate, float Range, float Delay)
{
    public int CritChance { get; init; }
    public float CritDamage { get; init; } = 2;
    public float LifeSteal { get; init; }
    public bool GrowsWithKills { get; init; }
    public bool Poisons { get; init; }
    public float KnockBack { get; init; }
    public float Slow { get; init; }

    /// <summary>How close a target must be for a mage to strike it instead of shooting.</summary>
    public float MeleeRange { get; init; }

    public ShotFile? Shot { get; init; }
}

public enum ShotKind { Plain, Fire, Freeze, Homing }

/// <summary>What a ranged weapon or a mage shoots.</summary>
public sealed record ShotFile(
    string Picture, float Speed, ShotKind Kind = ShotKind.Plain, int Pierce = 0, float Freeze = 0);
