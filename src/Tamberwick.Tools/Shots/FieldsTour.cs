using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;

namespace Tamberwick.Tools.Shots;

/// <summary>Each level's own field: the board laid out on it, and the first clash of a wave.</summary>
public sealed class FieldsTour : Tour
{
    private static readonly UnitName[] army =
        [UnitName.Knight, UnitName.Archer, UnitName.FireMage, UnitName.Spearman, UnitName.IceMage];

    public override void Walk(Album album)
    {
        // A game of its own for each, since a board stays laid out from one level to the next.
        for (int level = 1, levels = 1; level <= levels; level++)
        {
            using var game = album.Start();
            levels = GameContent.Current.LevelCount;
            foreach (var hero in army)
                game.GiveCards(hero, tier: 2);
            game.EnterLevel(level, wave: 3);
            game.FinishTutorial();
            // Near the grid's corners and its middle, where the field's own scenery comes closest.
            game.PlaceCard(-10.5f, 3);
            game.PlaceCard(-10.5f, -5);
            game.PlaceCard(-2, 3);
            game.PlaceCard(-2, -5);
            game.PlaceCard(-6, -1);
            album.Take(game, $"field-{level}");

            game.Fight();
            album.Take(game, $"field-{level}-battle", settleSeconds: 3);
        }
    }
}
