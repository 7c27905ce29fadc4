/*
 * Goes through the tabs of the level menu in one game whose record has some levels unlocked and
 * one challenge completed. TakePopup opens the start popup for whatever the carousel shows,
 * photographs it and closes it again, so that the next tap finds the menu.
 */
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Tools.Shots;

/// <summary>The carousels in each of their states, and the three forms of the start popup.</summary>
public sealed class LevelMenuTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start(new DriverOptions
        {
            Record = record =>
            {
                (record.unlockedLevels, record.unlockedDifficultLevels) = (5, 1);
                // The completed challenge belongs to level 4, one below the 5 in unlockedLevels,
                // which is why the tour taps Normal/Previous before it photographs the stars and
                // the challenges.
                record.completedChallenges[4] = [Challenges.NoSpells];
            },
        });
        TakePopup("first-time");
        game.Tap("Normal/Previous");
        album.Take(game, "menu-stars");
        TakePopup("challenges");

        game.Tap("DifficultTab");
        game.Tap("Difficult/Next");
        album.Take(game, "menu-locked");
        game.Tap("HardcoreTab");
        game.Tap("Hardcore/Previous");
        album.Take(game, "menu-coming-soon");
        game.Tap("EndlessTab");
        album.Take(game, "menu-endless");
        TakePopup("endless");

        void TakePopup(string name)
        {
            game.Tap("Levels/Play");
            album.Take(game, $"menu-start-{name}");
            game.Tap("LevelStart/Close");
        }
    }
}
