/*
 * Photographs the board from the first pick of a card to the offer after a wave, in two separate
 * games. FirstWave takes the path of a new run, while CrowdedBoard fills the hand with GiveCards
 * before it enters a battle and then drags cards and groups about. Each picture shows what the
 * calls before it left behind, so moving a step changes the pictures after it.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Tools.Shots;

/// <summary>A run's first pick, the tutorial, the placement, the spell bar and the offer after a wave.</summary>
public sealed class BoardTour : Tour
{
    public override void Walk(Album album)
    {
        FirstWave(album);
        CrowdedBoard(album);
    }

    private static void FirstWave(Album album)
    {
        using var game = album.Start();
        game.EnterFirstPick();
        album.Take(game, "pick-dealing");
        album.Take(game, "pick-unit", settleSeconds: 1.5);
        game.TakeCard();
        album.Take(game, "pick-spell", settleSeconds: 2.5);
        game.TakeCard();
        game.RunUntil(() => game.Shows("Tutorial"));
        // The number of pages is not fixed here: Okay is tapped until the tutorial is gone, and
        // the pictures become tutorial-1, tutorial-2 and so on.
        for (var page = 1; game.Shows("Tutorial"); page++)
        {
            album.Take(game, $"tutorial-{page}", settleSeconds: 1);
            game.Tap("Tutorial/Okay");
        }

        album.Take(game, "board-first");
        game.PlaceCard(-8, 0);
        game.Fight();
        game.Run(1.5);
        // Press holds the card until Release, so the picture between the two catches the spell
        // while it is being aimed.
        game.Press(game.SpellCards[0].Owner);
        game.MoveTo(new Vector2(3, 0));
        album.Take(game, "spell-bar-aiming");
        game.Release();
        album.Take(game, "spell-bar-resting", settleSeconds: 1.5);
        game.ClearWave();
        album.Take(game, "offer", settleSeconds: 2);
    }

    private static void CrowdedBoard(Album album)
    {
        using var game = album.Start();
        game.GiveCards(UnitName.Knight, cards: 5);
        game.GiveCards(UnitName.Slinger, cards: 3, tier: 2);
        game.GiveCards(UnitName.FireMage, cards: 2, tier: 5);
        game.GiveCards(UnitName.Cavalier, tier: 3);
        game.GiveCards(UnitName.Stone, tier: 4);
        game.EnterEndless();
        game.PlaceCard(-2, 1);
        game.PlaceCard(-2, -3);
        // Find gives null when no card in the hand has four bodies, and reading Owner would then
        // throw. The cards given at the top must therefore leave such a card here, and another for
        // the drag further down.
        game.Drag(game.HandCards.Find(card => card.Bodies == 4)!.Owner, new Vector2(-7, -1));
        album.Take(game, "board");

        game.Press(game.HandCards.Find(card => card.Bodies == 2)!.Owner);
        game.MoveTo(new Vector2(-4.2f, -1.3f));
        album.Take(game, "board-card-dragged");
        game.Release();
        game.Drag(game.HandCards.Find(card => card.Bodies == 4)!.Owner, new Vector2(-9, 1));
        album.Take(game, "board-full");

        // The first placed group is picked up again and photographed while held at (8, -2). After
        // the release the picture waits 0.3 seconds instead of the usual 0.6.
        game.Press(game.PlacedGroups[0].Owner);
        game.MoveTo(new Vector2(8, -2));
        album.Take(game, "board-group-dragged");
        game.Release();
        album.Take(game, "board-sold", settleSeconds: 0.3);

        // Adds one card for each of the last twelve units in the manager's list, or for fewer if
        // the list is shorter, so the hand has many different stacks when the level is entered.
        foreach (var unit in UnitManager.Instance.GetAllUnits().TakeLast(12))
            game.GiveCards(unit.unitName);
        game.EnterLevel(8);
        album.Take(game, "board-many-stacks");
        game.MoveTo(GameDriver.CenterOf(game.HandCards[^1].Owner));
        album.Take(game, "board-card-pointed-at");
        game.EnterEndless();
        game.Fight();
        game.ClearWave();
        album.Take(game, "offer-endless", settleSeconds: 2);
    }
}
