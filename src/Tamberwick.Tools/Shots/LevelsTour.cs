/*
 * Fights one battle for each ground in a single game, with an army chosen for that ground, and
 * photographs it 15 seconds in. The heroes are placed directly and not played from cards, after
 * the level is entered and before the wave starts.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Tools.Shots;

/// <summary>The fight against the boss of each ground.</summary>
public sealed class LevelsTour : Tour
{
    private const int LevelsOfAGround = 3;

    /// <summary>
    /// The order of the rows matters: a row's index is its ground, and from that follow the level
    /// and the tier.
    /// </summary>
    private static readonly UnitName[][] armies =
    [
        [UnitName.Knight, UnitName.Barbarian, UnitName.Spearman, UnitName.Archer, UnitName.FireMage],
        [UnitName.Guardian, UnitName.Monk, UnitName.Bannerman, UnitName.Crossbowman, UnitName.Witch],
        [UnitName.Giant, UnitName.Samurai, UnitName.Priest, UnitName.Huntress, UnitName.IceMage],
        [UnitName.Laserman, UnitName.Stone, UnitName.Reaper, UnitName.Bombardier, UnitName.Manager],
        [UnitName.King, UnitName.Angel, UnitName.Devil, UnitName.Wizard, UnitName.Stormcaller],
    ];

    public override void Walk(Album album)
    {
        using var game = album.Start();
        foreach (var (ground, army) in armies.Index())
        {
            // Picks the last level of the ground: ground 0 gives level 3, ground 4 gives level 15.
            var level = (ground + 1) * LevelsOfAGround;
            game.EnterLevel(level, wave: 10);
            foreach (var (rank, hero) in army.Index())
            {
                // Each hero is placed twice, further left by rank and shifted by one on odd ranks:
                // rank 1 stands at x -8, y -2 and 2. The division drops the remainder, so the
                // tiers over the five grounds are 3, 3, 4, 4 and 5.
                game.PlaceHeroes(hero, -7 - rank, -3 + rank % 2, tier: 3 + ground / 2);
                game.PlaceHeroes(hero, -7 - rank, 1 + rank % 2, tier: 3 + ground / 2);
            }

            game.StartWave();
            album.Take(game, $"level-{level}", settleSeconds: 15);
        }
    }
}
