using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Content.Spells;

/// <summary>What every spell's file states: its first tier and how it grows. Each kind adds its own values.</summary>
public abstract record SpellFile
{
    public required AudioDataSO.SpellSoundType Sound { get; init; }
    public required int Gold { get; init; }
    public required float Cooldown { get; init; }

    /// <summary>Spells that cover no circle leave it out.</summary>
    public float Radius { get; init; } = 1;

    /// <summary>The seconds from the drop until the spell acts. A meteor falls for about this long.</summary>
    public required float Delay { get; init; }

    /// <summary>The seconds of the cast's animation.</summary>
    public float Animation { get; init; } = 1.4f;

    public SpellGrowth Growth { get; init; } = new();

    public static string FileOf(SpellName name) => $"spells/{name}.json";

    public static SpellFile Read(ContentFolder folder, SpellName name) => name switch
    {
        SpellName.Curse => folder.ReadJson<CurseFile>(FileOf(name)),
        SpellName.Freeze => folder.ReadJson<FreezeFile>(FileOf(name)),
        SpellName.Heal => folder.ReadJson<HealFile>(FileOf(name)),
        SpellName.Lightning => folder.ReadJson<LightningFile>(FileOf(name)),
        SpellName.Meteor => folder.ReadJson<MeteorFile>(FileOf(name)),
        SpellName.Laser => folder.ReadJson<LaserFile>(FileOf(name)),
        SpellName.Summon => folder.ReadJson<SummonFile>(FileOf(name)),
        SpellName.Haste => folder.ReadJson<HasteFile>(FileOf(name)),
        SpellName.Tornado => folder.ReadJson<TornadoFile>(FileOf(name)),
        SpellName.MagicMissiles => folder.ReadJson<MissilesFile>(FileOf(name)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    public abstract SpellTier Tier(SpellDesign design);
}

/// <summary>The factors from each tier to the next, and how many meteors, missiles or bodies each one adds.</summary>
public sealed record SpellGrowth(
    float Strength = 1, float Radius = 1, float Duration = 1, float Cooldown = 1, float Gold = 1, int Count = 0);
