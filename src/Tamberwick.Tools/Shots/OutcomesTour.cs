/*
 * Plays one game through two wins, a defeat and an endless run, and photographs the HUD, the pause
 * and the result screens. The three parts share the game and its progress, so their order counts:
 * the second win steps back to an earlier level, and the defeat counts its way back through the
 * carousel. Each part expects to begin on the home scene, to which GoHome returns after a win.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Tools.Shots;

/// <summary>The HUD, the pause, and every way in which a run ends.</summary>
public sealed class OutcomesTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start(new DriverOptions { Record = record => record.unlockedLevels = 7 });
        WinForTheFirstTime(album, game);
        WinAgain(album, game);
        Lose(album, game);
    }

    private static void WinForTheFirstTime(Album album, GameDriver game)
    {
        game.StartRun();
        game.WinRun();
        album.Take(game, "win", settleSeconds: 1.6);
        game.Tap("Win/Continue");
        album.Take(game, "win-rewards", settleSeconds: 2.5);
        GoHome(game);
    }

    private static void WinAgain(Album album, GameDriver game)
    {
        game.Tap("Normal/Previous");
        game.StartRun();
        game.WinRun();
        game.Tap("Win/Continue");
        game.Run(2);
        game.Tap("Win/Double");
        album.Take(game, "win-challenges", settleSeconds: 1);
        GoHome(game);
    }

    private static void Lose(Album album, GameDriver game)
    {
        // Four taps, for levels 8 down to 5, lead to level 4, the one entered below. The count
        // starts one above the 7 unlocked in Walk, so it depends on that figure and on the wins
        // before.
        for (var level = 8; level > 4; level--)
            game.Tap("Normal/Previous");
        game.StartRun();
        game.EnterLevel(4, wave: 6);
        GameData.gold = 240;
        // The index serves as both the group's number and its place: the three groups stand at x
        // -2, -4 and -6.
        foreach (var (group, hero) in new[] { UnitName.Knight, UnitName.Crossbowman, UnitName.FireMage }.Index())
        {
            foreach (var tracker in game.PlaceHeroes(hero, -2 - 2 * group, -1, tier: 2).Select(TrackerOf))
            {
                // Bodies of one hero share a group number, which is set before the tracker is
                // handed to the statistics.
                tracker.groupId = group;
                StatsManager.Instance.RegisterUnit(tracker);
            }
        }

        game.StartWave();
        game.Tap("Hud/Speed");
        game.Run(7);
        // Raises the event by hand with default arguments, in place of playing a spell card.
        Channels.SpellPlaced.RaiseEvent(game, new DefaultChannelSO.OnSpellPlacedArgs());
        album.Take(game, "hud");
        game.Tap("OpenPause");
        album.Take(game, "pause");
        game.Tap("Pause/Resume");

        game.App.Preferences.SetInt("GameOverSceneCounter", 4);
        game.LoseBattle();
        // No tap lies between these two pictures: the revive offer is taken 1.5 seconds after the
        // defeat, and the game-over screen about 4 seconds after it, once the offer has given way
        // by itself.
        album.Take(game, "revive", settleSeconds: 1.5);
        album.Take(game, "game-over", settleSeconds: 2.5);
        game.Tap("GameOver/Home");
        game.RunUntilScene(SceneNames.Home);

        game.StartRun("Endless");
        game.SkipToWave(13);
        album.Take(game, "hud-endless");
    }

    private static UnitStatTracker TrackerOf(SceneObject body) => body.GetInChildren<UnitStatTracker>()!;

    private static void GoHome(GameDriver game)
    {
        game.Tap("Win/Continue");
        game.RunUntilScene(SceneNames.Home);
    }
}
