using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Content.Units;

public enum WeaponKind { Melee, Cleave, Range, Mage }

/// <summary>A unit's weapon, as its file states it.</summary>
public sealed record WeaponFile(
    WeaponKind Kind, AudioDataSO.WeaponSoundType Sound, float Damage, float Rate, float Range, float Delay)
{
    public int CritChance { get; set; }
    public float CritDamage { get; set; } = 2;
    public float LifeSteal { get; set; }
    public bool GrowsWithKills { get; set; }
    public bool Poisons { get; set; }
    public float KnockBack { get; set; }
    public float Slow { get; set; }

    /// <summary>How close a target must be for a mage to strike it instead of shooting.</summary>
    public float MeleeRange { get; set; }

    public ShotFile? Shot { get; set; }
}

public enum ShotKind { Plain, Fire, Freeze, Homing }

/// <summary>What a ranged weapon or a mage shoots.</summary>
public sealed record ShotFile(
    string Picture, float Speed, ShotKind Kind = ShotKind.Plain, int Pierce = 0, float Freeze = 0);
