using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Tools.Driving;

/// <summary>Records to start a driven game on.</summary>
public static class Records
{
    /// <summary>A player far into the campaign, with every mode open and plenty to spend.</summary>
    public static void Rich(SaveGameData record)
    {
        (record.gems, record.rubies) = (50_000, 5_000);
        (record.unlockedLevels, record.unlockedDifficultLevels, record.unlockedHardcoreLevels) = (12, 4, 2);
        (record.beatDifficultLevels, record.beatHardcoreLevels) = (3, 1);
        record.unlockedUnits = [.. record.unlockedUnits.Union(Enum.GetValues<UnitName>().Where((_, i) => i % 3 != 2))];
        record.unlockedSpells = [.. record.unlockedSpells.Union(Enum.GetValues<SpellName>().Where((_, i) => i % 3 != 2))];
        foreach (var perk in Enum.GetValues<Perk>())
            record.perks.TryAdd(perk, 0);
    }
}
