using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Content;

// What rubies buy between runs. The pictures and texts of a perk or a step are found by its name.
public sealed partial class GameContent
{
    public PerkFile[] PerksFile => field ??= Folder.ReadJson(PerkFile.Path, ContentJson.Strict.PerkFileArray);

    public PowerFile PowerFile => field ??= Folder.ReadJson(PowerFile.Path, ContentJson.Strict.PowerFile).Checked();

    /// <summary>Every perk, the retired ones too.</summary>
    public IReadOnlyList<PerkSO> Perks => field ??= [.. PerksFile.Select(entry => entry.NewAsset())];

    public IReadOnlyList<PowerLevelSO> PowerLevels => field ??=
    [
        .. PowerFile.Cycle.Select(step => new PowerLevelSO
        {
            name = step.Stat.ToString(),
            powerLevel = step.Stat,
            valuePercent = step.Growth,
            description = Enum.Parse<TextId>($"power{step.Stat}"),
        }),
    ];

    public PerkSO PerkAsset(Perk perk) => Perks.FirstOrDefault(asset => asset.perk == perk)
        ?? throw new ContentException(PerkFile.Path, "$", $"expected an entry for the perk {perk}");
}
