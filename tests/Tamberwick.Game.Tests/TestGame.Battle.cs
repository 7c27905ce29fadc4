using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Tests;

// Starters inside a level. Levels and waves are counted from 1.
public static partial class TestGame
{
    /// <summary>A level's empty field, with the wave not yet begun.</summary>
    public static GameDriver InLevel(
        int level = 1, int wave = 1, LevelType type = LevelType.Normal, DriverOptions? options = null)
    {
        var game = AtHome(options);
        game.EnterLevel(level, wave, type);
        return game;
    }

    /// <summary>A wave that has just begun against one card of knights.</summary>
    public static GameDriver InBattle(
        int level = 1, int wave = 1, LevelType type = LevelType.Normal, DriverOptions? options = null) =>
        WithKnights(InLevel(level, wave, type, options));

    public static GameDriver InEndlessBattle(int wave = 1, DriverOptions? options = null)
    {
        var game = AtHome(options);
        game.EnterEndless(wave);
        return WithKnights(game);
    }

    private static GameDriver WithKnights(GameDriver game)
    {
        game.PlaceHeroes(UnitName.Knight, -3, -1);
        game.StartWave();
        return game;
    }
}
