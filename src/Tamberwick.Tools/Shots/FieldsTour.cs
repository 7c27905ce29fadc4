using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;

namespace Tamberwick.Tools.Shots;

/// <summary>Each level's own field: the board laid out on it, and the first clash of its wave.</summary>
public sealed class FieldsTour : Tour
{
    private static readonly UnitName[] army =
        [UnitName.Knight, UnitName.Archer, UnitName.FireMage, UnitName.Spearman, UnitName.IceMage];

    public override void Walk(Album album)
    {
        for (var level = 1; level <= LevelCount(album); level++)
        {
            // A game of its own for each, since a board stays laid out from one level to the next.
            using var game = album.Start();
            foreach (var hero in army)
                game.GiveCards(hero, tier: 2);
            game.EnterLevel(level);
            game.FinishTutorial();
            // Near the grid's corners and its middle, where the field's own scenery comes closest.
            game.PlaceCard(-10.5f, 3);
            game.PlaceCard(-10.5f, -5);
            game.PlaceCard(-2, 3);
            game.PlaceCard(-2, -5);
            game.PlaceCard(-6, -1);
            album.Take(game, $"field-{level}");

            game.Fight();
            album.Take(game, $"field-{level}-battle", settleSeconds: 4);
        }
    }

    private static int LevelCount(Album album)
    {
        using var game = album.Start();
        return GameContent.Current.LevelCount;
    }
}
