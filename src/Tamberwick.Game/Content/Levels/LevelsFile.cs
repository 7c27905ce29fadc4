using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Content.Levels;

/// <summary>The campaign in playing order, and the endless level.</summary>
/// <param name="RewardFactors">The factor on gems and rubies for each <see cref="LevelType"/>.</param>
/// <param name="CycleFactors">What each round through the endless cycle multiplies the enemies by.</param>
public sealed record LevelsFile(float[] RewardFactors, LevelFile[] Campaign, LevelFile Endless, int[] CycleFactors)
{
    public const string Path = "levels/levels.json";

    public IEnumerable<LevelFile> All() => [.. Campaign, Endless];

    public float RewardFactor(LevelType type) => (int)type < RewardFactors.Length
        ? RewardFactors[(int)type]
        : throw new ContentException(Path, "rewardFactors", $"expected one for {type}");
}

/// <summary>A level, as all its difficulties share it.</summary>
/// <param name="Id">The name of its picture and of its file of waves.</param>
/// <param name="Field">The drawing in <c>art/fields</c> that its battles are fought on.</param>
/// <param name="Ground">What the field is underfoot, which its footsteps sound of.</param>
/// <param name="Strength">The factor on the last wave's enemies. The waves before it rise to it from 1.</param>
public sealed record LevelFile(
    string Id, TextId Name, string Scene, string Field, AudioDataSO.FootStepSoundType Ground, float Strength, int Rubies)
{
    public int Gems { get; set; }
    public Challenges[] Challenges { get; set; } = [];
    public UnitName[] Units { get; set; } = [];
    public SpellName[] Spells { get; set; } = [];
    public Perk[] Perks { get; set; } = [];
    public UnitUpgrade[] Upgrades { get; set; } = [];
}
