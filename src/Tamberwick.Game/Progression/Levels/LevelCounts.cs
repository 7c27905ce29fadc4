/*
 * Reads the unlocked and beaten counters of one difficulty out of a save record.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>How far the player has come at one difficulty.</summary>
public readonly record struct LevelCounts(int Unlocked, int Beaten)
{
    /// <summary>
    /// Normal levels have no beaten counter: 5 unlocked means 4 beaten. Types without a case of
    /// their own are read the same way.
    /// </summary>
    public static LevelCounts Of(SaveGameData record, LevelType levelType) => levelType switch
    {
        LevelType.Hardcore => new(record.unlockedHardcoreLevels, record.beatHardcoreLevels),
        LevelType.Difficult => new(record.unlockedDifficultLevels, record.beatDifficultLevels),
        _ => new(record.unlockedLevels, record.unlockedLevels - 1),
    };
}
