using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests;

/// <summary>Starts the game at the places where tests begin.</summary>
public static partial class TestGame
{
    public static GameDriver AtHome(DriverOptions? options = null) => new(options ?? new DriverOptions());

    /// <summary>Starts on a saved game: a new game's record with some changes.</summary>
    public static GameDriver AtHome(Action<SaveGameData> record) => AtHome(new DriverOptions { Record = record });
}
