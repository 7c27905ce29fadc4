using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;

namespace Tamberwick.Tools.Shots;

/// <summary>
/// Each level's own field, and the endless one: the board laid out on it, and the first clash of a wave under the
/// whole battle HUD, with a full damage chart and a full spell bar, so that what the HUD leaves of the scenery shows.
/// </summary>
public sealed class FieldsTour : Tour
{
    private static readonly UnitName[] army =
        [UnitName.Knight, UnitName.Archer, UnitName.FireMage, UnitName.Spearman, UnitName.IceMage];

    public override void Walk(Album album)
    {
        // A game of its own for each, since a board stays laid out from one level to the next.
        for (int level = 1, levels = 1; level <= levels + 1; level++)
        {
            using var game = album.Start();
            levels = GameContent.Current.LevelCount;
            var name = level <= levels ? $"field-{level}" : "field-endless";
            foreach (var hero in army)
                game.GiveCards(hero, tier: 2);
            foreach (var spell in SpellManager.Instance.GetAllSpells().Take(SpellManager.DeckSize))
                (spell.equipped, spell.spellTiers[0].number) = (true, 1);
            if (level <= levels)
                game.EnterLevel(level, wave: 3);
            else
                game.EnterEndless(wave: 3);
            game.FinishTutorial();

            // Near the grid's corners and its middle, where the field's own scenery comes closest. Each group has a
            // bar of its own in the chart, which shows as many as it can.
            game.PlaceCard(-10.5f, 3);
            game.PlaceCard(-10.5f, -5);
            game.PlaceCard(-2, 3);
            game.PlaceCard(-2, -5);
            game.PlaceCard(-6, -1);
            album.Take(game, name);

            game.Fight();
            album.Take(game, $"{name}-battle", settleSeconds: 3);
        }
    }
}
