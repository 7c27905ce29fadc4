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
    public float Radius { get; set; } = 1;

    /// <summary>The seconds from the drop until the spell acts. A meteor falls for about this long.</summary>
    public required float Delay { get; init; }

    /// <summary>The seconds of the cast's animation.</summary>
    public float Animation { get; set; } = 1.4f;

    public SpellGrowth Growth { get; set; } = new();

    public static string FileOf(SpellName name) => $"spells/{name}.json";

    public static SpellFile Read(ContentFolder folder, SpellName name) => name switch
    {
        SpellName.Curse => folder.ReadJson(FileOf(name), ContentJson.Strict.CurseFile),
        SpellName.Freeze => folder.ReadJson(FileOf(name), ContentJson.Strict.FreezeFile),
        SpellName.Heal => folder.ReadJson(FileOf(name), ContentJson.Strict.HealFile),
        SpellName.Lightning => folder.ReadJson(FileOf(name), ContentJson.Strict.LightningFile),
        SpellName.Meteor => folder.ReadJson(FileOf(name), ContentJson.Strict.MeteorFile),
        SpellName.Laser => folder.ReadJson(FileOf(name), ContentJson.Strict.LaserFile),
        SpellName.Summon => folder.ReadJson(FileOf(name), ContentJson.Strict.SummonFile),
        SpellName.Haste => folder.ReadJson(FileOf(name), ContentJson.Strict.HasteFile),
        SpellName.Tornado => folder.ReadJson(FileOf(name), ContentJson.Strict.TornadoFile),
        SpellName.MagicMissiles => folder.ReadJson(FileOf(name), ContentJson.Strict.MissilesFile),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    public abstract SpellTier Tier(SpellDesign design);
}

/// <summary>The factors from each tier to the next, and how many meteors, missiles or bodies each one adds.</summary>
public sealed record SpellGrowth(
    float Strength = 1, float Radius = 1, float Duration = 1, float Cooldown = 1, float Gold = 1, int Count = 0);
