/*
 * Photographs the missions first for a new player and then for one whose progress lets missions be
 * claimed one after another. The second game moves along the track by claiming and following
 * missions, so each tap relies on the claims before it.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Tools.Shots;

/// <summary>The mission track from its first row to its end.</summary>
public sealed class MissionsTour : Tour
{
    public override void Walk(Album album)
    {
        // The block disposes of the new player's game before the second one starts.
        using (var fresh = album.Start())
        {
            fresh.Tap("MissionsIcon");
            album.Take(fresh, "missions-new");
        }

        using var game = album.Start(new DriverOptions
        {
            Record = record =>
            {
                (record.gems, record.unlockedLevels, record.beatDifficultLevels) = (120, 12, 10);
                // Levels 1 to 10 each get an array of two entries left at their default value,
                // twenty in all.
                for (var level = 1; level <= 10; level++)
                    record.completedChallenges[level] = new Challenges[2];
            },
        });
        // The highest wave is kept in the preferences and not in the record, so it is set on the
        // running game, before the missions are opened.
        game.App.Preferences.SetInt(GameState.HighestWaveKey, 20);
        album.Take(game, "missions-hint");
        game.Tap("MissionsIcon");
        game.Tap("Mission1/Claim");
        album.Take(game, "missions-under-way", settleSeconds: 1);
        game.Tap("Mission3/Go");
        album.Take(game, "missions-angel");
        game.Tap("ClaimHero");
        album.Take(game, "missions-second-page", settleSeconds: 1);
        game.Tap("Mission4/Go");
        album.Take(game, "missions-devil");
        game.Tap("ClaimHero");
        album.Take(game, "missions-finished", settleSeconds: 1);
    }
}
