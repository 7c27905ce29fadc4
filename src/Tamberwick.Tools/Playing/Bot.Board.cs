/*
 * Sets up the army before a wave, by dragging cards onto the board or into the selling zone.
 * SetUpBoard waits for cards, then either scatters them at random or lets DrawUp match board and
 * hand against the line-up from Army. Each drag goes through Move, which checks that it had an
 * effect.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Tools.Playing;

// Who stands on the board, and where.
public sealed partial class Bot
{
    private const float FrontX = -3.5f, BackX = -6.5f, MiddleY = -1;

    private static readonly Vector2 market = new(DropZone.SellFrom + 3, MiddleY);

    private void SetUpBoard()
    {
        game.RunUntil(() => game.HandCards.Count + game.PlacedGroups.Count > 0, what: "the cards of the run");
        if (Habits.Careless)
            ScatterCards();
        else
            DrawUp(Army.LineUp(Army.Cards, GameData.maxNumberOfUnits));
    }

    private void ScatterCards()
    {
        while (game.HandCards.Find(Fits) is { } card)
            Move(card, new Vector2(whim.Range(-11.5f, -0.5f), whim.Range(-6, 4)));

        static bool Fits(UnitPlacementUI card) => card.GetNumberUnitsToSpawn(card.hand.totalNumberUnitsSpawned) > 0;
    }

    /// <summary>Places the cards of a line-up, and sells those that it has no room for.</summary>
    private void DrawUp(List<UnitTier> lineUp)
    {
        // Remove takes one matching tier out of the line-up, so after this loop it lists only what
        // still has to come from the hand. The second loop relies on that.
        foreach (var group in game.PlacedGroups.Where(group => !lineUp.Remove(group.unitTier)))
            Move(group, market);
        while (game.HandCards is [var card, ..])
            Move(card, lineUp.Remove(card.unitTier) ? PlaceFor(card.unitTier) : market);
    }

    private void Move(Placeable card, Vector2 to)
    {
        var before = Tally();
        game.Drag(card.Owner, to);
        // Without this check a drag without effect could leave the card in hand, and the loops
        // above would pick it forever.
        if (Tally() == before)
            throw new GameFault($"Dragging {card.unitTier.unitData.name} to {to} changed nothing.");

        (int Owned, int Placed) Tally() => (card.unitTier.number, card.unitTier.numberToSpawn);
    }

    /// <summary>The free place that best widens the card's line from the middle, before it starts another.</summary>
    private static Vector2 PlaceFor(UnitTier card)
    {
        var (grid, bodies) = (GridPlacementUtility.Instance, card.unitData.quantity);
        var line = IsFront(card) ? FrontX : BackX;
        // Rows run from 3 down to -5 around the middle. A spot two rows off in the line scores 2
        // and beats one in the middle row but one unit out of line, which scores 3.
        return Enumerable.Range(-4, 9).Select(row => new Vector3(line, MiddleY + row, 0))
            .Select(spot => grid.FindFreePosition(grid.SnapToGrid(spot, bodies), bodies).XY())
            .MinBy(place => Math.Abs(place.Y - MiddleY) + 3 * Math.Abs(place.X - line));
    }
}
