namespace Tamberwick.Game.Tests;

/// <summary>Starts the game at the places where tests begin.</summary>
public static partial class TestGame
{
    public static GameDriver AtHome(DriverOptions? options = null) => new(options ?? new DriverOptions());
}
