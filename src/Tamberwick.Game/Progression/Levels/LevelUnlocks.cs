/*
 * Advances the progress counters of a save record after a win. CountWin checks that the level is
 * the newest one of its difficulty and passes it to the method for that difficulty. Each of these
 * also looks at the neighbouring difficulties, because whichever of two required wins comes last
 * has to open the level.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>What a win opens. A level needs the one before it, and itself at the easier difficulty, beaten.</summary>
public static class LevelUnlocks
{
    /// <summary>Moves a record's counters on. Only the newest level of a difficulty moves any.</summary>
    public static void CountWin(SaveGameData record, LevelType levelType, int level)
    {
        if (level != LevelCounts.Of(record, levelType).Unlocked)
            return;

        if (levelType == LevelType.Hardcore)
            CountHardcoreWin(record, level);
        else if (levelType == LevelType.Difficult)
            CountDifficultWin(record, level);
        else
            CountNormalWin(record, level);
    }

    private static void CountNormalWin(SaveGameData record, int level)
    {
        // Winning normal 5 opens difficult 5 only if difficult 4 is already beaten. Otherwise
        // CountDifficultWin opens it later.
        if (record.beatDifficultLevels == level - 1)
            UnlockDifficult(record);
        record.unlockedLevels++;
        Log.Info($"New Level unlocked {record.unlockedLevels}");
    }

    private static void CountDifficultWin(SaveGameData record, int level)
    {
        // The next level may stay shut after a win, so the same level can be won here again and
        // must not count twice.
        if (record.beatDifficultLevels < level)
            record.beatDifficultLevels++;
        // Difficult 6 opens after difficult 5 only if normal 6 is beaten, that is, with at least 7
        // normal levels unlocked.
        if (record.unlockedLevels - 1 > level)
            UnlockDifficult(record);
        if (record.beatHardcoreLevels == level - 1 && record.unlockedHardcoreLevels < level)
            UnlockHardcore(record);
    }

    private static void CountHardcoreWin(SaveGameData record, int level)
    {
        if (record.beatHardcoreLevels < level)
            record.beatHardcoreLevels++;
        // Either test shows that the next difficult level is beaten. The second also covers
        // difficult progress held up by normal levels: hardcore 3 opens 4 when 4 difficult levels
        // are beaten but only 4 unlocked.
        if (record.unlockedDifficultLevels - 1 > level || level == record.beatDifficultLevels - 1)
            UnlockHardcore(record);
    }

    private static void UnlockDifficult(SaveGameData record)
    {
        record.unlockedDifficultLevels++;
        Log.Info($"New Difficult Level unlocked{record.unlockedDifficultLevels}");
    }

    private static void UnlockHardcore(SaveGameData record)
    {
        record.unlockedHardcoreLevels++;
        Log.Info($"New Hardcore Level unlocked {record.unlockedHardcoreLevels}");
    }
}
