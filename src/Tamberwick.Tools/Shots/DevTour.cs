/*
 * Opens four developer scenes, each in a game of its own, and photographs them after some use.
 * Waves and Battle have steps of their own, while the save and services scenes share Buttons,
 * which taps a list of buttons and takes a single picture at the end.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Scenes.Dev;

namespace Tamberwick.Tools.Shots;

/// <summary>The developers' scenes. No wave is saved, since the tour runs on the real content.</summary>
public sealed class DevTour : Tour
{
    public override void Walk(Album album)
    {
        Waves(album);
        Battle(album);
        // Buttons are tapped in the order given, and a name may come twice: "Load keys" is tapped
        // both before and after the keys are saved.
        Buttons(album, DevScene.Save, "dev-save", "Load keys", "Save 5 keys", "Load keys", "Add a key", "Record/Save");
        Buttons(album, DevScene.Services, "dev-services",
            "Own score", "Add a score of 5", "Scores", "Call HelloName", "Submit a score", "Print");
    }

    private static void Waves(Album album)
    {
        using var game = album.Start(new DriverOptions { Dev = DevScene.Waves });
        album.Take(game, "dev-waves-empty");
        game.Tap("Wave/Less");
        game.Tap("Load");
        game.Drag("List/Dragon", new Vector2(5, 1));
        game.Drag("List/Bat", new Vector2(9, 4.9f));
        // The troll is pressed and moved but not released, so the picture shows it still being
        // dragged, next to the two that were dropped.
        game.Press("List/Troll");
        game.MoveTo(new Vector2(1, -3));
        album.Take(game, "dev-waves");
    }

    private static void Battle(Album album)
    {
        using var game = album.Start(new DriverOptions { Dev = DevScene.Battle });
        // The hand may still be empty when the scene opens, and PlaceCard needs a card to place.
        game.RunUntil(() => game.HandCards.Count > 0);
        game.PlaceCard(-8, 0);
        game.Tap("Apply upgrade");
        album.Take(game, "dev-battle", settleSeconds: 1.5);
        game.Tap("Debug");
        game.Fight();
        // The first spell is dropped and the second stays aimed, so the picture has one spell let
        // go and one still held.
        game.AimSpell(SpellName.Meteor, 3, 0);
        game.DropSpell();
        game.AimSpell(SpellName.Laser, 0, -3);
        album.Take(game, "dev-battle-outlines");
    }

    private static void Buttons(Album album, DevScene scene, string name, params string[] buttons)
    {
        using var game = album.Start(new DriverOptions { Dev = scene });
        foreach (var button in buttons)
            game.Tap(button);
        album.Take(game, name);
    }
}
