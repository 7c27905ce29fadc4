using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Tests;

public static partial class TestGame
{
    /// <summary>The placement before the first wave, with some cards of each hero in the hand.</summary>
    public static GameDriver AtBoard(params (UnitName Hero, int Cards)[] hand)
    {
        var game = AtHome();
        foreach (var (hero, cards) in hand)
            game.GiveCards(hero, cards);
        game.EnterLevel(1);
        return game;
    }
}
