using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests;

// Runs that were started from the main menu, with their backups and challenges.
public static partial class TestGame
{
    /// <summary>The first pick of a level on Normal that has never been won.</summary>
    public static GameDriver InFirstAttempt(int level, DriverOptions? options = null)
    {
        var game = AtHome((options ?? new()) with { Record = record => record.unlockedLevels = level });
        game.StartRun();
        return game;
    }

    /// <summary>The first pick of a level on Normal that has been won before.</summary>
    public static GameDriver InReplay(int level, Action<SaveGameData>? changes = null)
    {
        var game = AtHome(changes + (record => record.unlockedLevels = level + 1));
        game.Tap("Normal/Previous");
        game.StartRun();
        return game;
    }
}
