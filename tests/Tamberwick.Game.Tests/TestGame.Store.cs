using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Tests;

public static partial class TestGame
{
    public static GameDriver InStore(string tab, int gems = 0, int rubies = 0, params UnitName[] owned)
    {
        var game = AtHome(record =>
        {
            (record.gems, record.rubies, record.unlockedLevels) = (gems, rubies, 2);
            record.unlockedUnits.AddRange(owned);
        });
        game.OpenStore(tab);
        return game;
    }
}
