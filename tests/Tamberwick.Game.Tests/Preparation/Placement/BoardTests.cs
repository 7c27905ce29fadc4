/*
 * Tests the placing of heroes before a fight: cards are dragged from the hand to the board, and
 * groups are moved, sold, taken back or released into battle. Most tests give the roster its cards
 * through TestGame.AtBoard, act with taps and drags at world positions, and compare where the
 * groups ended up. The same facts are held by the scene, by the roster's record and by the counter
 * on screen, and AssertHolds checks that the three agree after a change. Free cells are 12 columns
 * with centres from x -11.5 to -0.5 and 11 rows from y -6 to 4.
 */
using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Placement;
using static Tamberwick.Game.Battle.Roster.UnitName;

namespace Tamberwick.Game.Tests.Preparation.Placement;

// A card of fire mages has one body, of knights two, of spearmen three and of slingers four.
public sealed class BoardTests
{
    /// <summary>
    /// A knight group can stand exactly here: x is the centre of a column and y lies halfway
    /// between two rows, one for each body.
    /// </summary>
    private static readonly Vector2 onBoard = new(-5.5f, 0.5f);
    private static readonly Vector2 inHand = new(3, -4);
    private static readonly Vector2 forSale = new(9, 0);

    /// <summary>
    /// The expected point is the middle of the group. One mage at (-3.3, 1.2) snaps to the cell
    /// (-3.5, 1), while two knights lie midway between rows 1 and 2, at y 1.5. Four slingers
    /// dropped beyond a corner are pulled in until their outer bodies stand in the last row and
    /// column, as at (-1, 3.5).
    /// </summary>
    [Theory]
    [InlineData(FireMage, -3.3f, 1.2f, -3.5f, 1)]
    [InlineData(Knight, -3.3f, 1.2f, -3.5f, 1.5f)]
    [InlineData(Spearman, -3.3f, 1.2f, -3, 1.5f)]
    [InlineData(Slinger, 0.45f, 6.75f, -1, 3.5f)]
    [InlineData(Slinger, -12, -6.75f, -11, -5.5f)]
    public void A_card_lands_on_the_nearest_cells_of_the_area(UnitName hero, float x, float y, float endX, float endY)
    {
        using var game = TestGame.AtBoard((hero, 1));
        game.PlaceCard(x, y);

        var group = Assert.Single(game.PlacedGroups);
        Assert.Equal(new Vector3(endX, endY, 0), group.Position);
        Assert.Equal(group.Bodies, group.Members.Count());
        AssertHolds(game, hero, inHand: 0, onBoard: 1);
    }

    [Fact]
    public void Cards_dropped_on_a_taken_cell_go_up_down_left_right_and_then_to_the_corners()
    {
        using var game = TestGame.AtBoard((FireMage, 6));
        for (var card = 0; card < 6; card++)
            game.PlaceCard(-5.5f, 0);

        // The first card takes the cell itself, the next four its direct neighbours, and the sixth
        // the upper left corner.
        Vector2[] expected =
            [new(-5.5f, 0), new(-5.5f, 1), new(-5.5f, -1), new(-6.5f, 0), new(-4.5f, 0), new(-6.5f, 1)];
        Assert.Equal(expected, game.PlacedGroups.Select(group => group.Position.XY()));
    }

    [Fact]
    public void The_grid_shows_as_free_exactly_the_cells_where_a_body_would_stay()
    {
        using var game = TestGame.AtBoard((Slinger, 2));
        game.PlaceCard(-11, -5.5f);
        // The card is pressed but not let go, because the map of free cells is read while a card
        // is held.
        game.Press(game.HandCards[0].Owner);

        var grid = GridPlacementUtility.Instance;
        var map = grid.pathfindingTileMap;
        var shown = GridGraph.Instance.Nodes.Where(node => map.TileAt(map.CellAt(node.Position)) == grid.tileFreeAsset);
        Assert.True(map.IsRunning);
        // 12 columns by 11 rows make 132 cells, less the four under the slingers already placed.
        Assert.Equal(12 * 11 - 4, shown.Count());
        // Asked for a single body, the search gives back the cell's own position if it is free and
        // another one if not, so a cell wrongly shown as free would fail here.
        Assert.All(shown, node => Assert.Equal(node.Position, grid.FindFreePosition(node.Position, 1)));
    }

    [Fact]
    public void A_board_without_a_free_cell_puts_the_group_beside_it()
    {
        using var game = TestGame.AtBoard((FireMage, 1));
        // A second record, of another tier and without cards, claims the whole area as its spawn
        // positions. This fills the board without placing 132 groups, and the tier keeps it apart
        // from the card that is placed.
        game.GiveCards(FireMage, cards: 0, tier: 2).spawnPositions.AddRange(
            GridPlacementUtility.Area.Select(cell => GridGraph.Instance.NodeAt(cell.X, cell.Y)!.Position));
        game.PlaceCard(-5, 0);

        // The point lies to the right of the area, whose last column is at x -0.5.
        Assert.Equal(new Vector3(1, 1, 0), game.PlacedGroups[0].Position);
    }

    [Fact]
    public void A_card_above_the_cap_comes_back_with_a_message_even_if_it_was_pressed_while_there_was_room()
    {
        using var game = TestGame.AtBoard((Slinger, 2), (Spearman, 1), (Knight, 1));
        // Pressed while the board is empty, which must not earn the card a place later on.
        game.Tap(CardOf(game, Spearman));
        game.Drag(CardOf(game, Slinger), onBoard);
        game.Drag(CardOf(game, Slinger), onBoard);

        // Eight slingers stand on the board. Three spearmen would make 11 and are refused, while
        // the two knights below make exactly 10 and still fit.
        game.Drag(CardOf(game, Spearman), onBoard);
        AssertHolds(game, Spearman, inHand: 1, onBoard: 0);
        Assert.True(game.Shows("CapMessage"));

        game.Drag(CardOf(game, Knight), onBoard);
        Assert.Equal("10", game.TextOf("BoardCount/Placed"));
        // The hand is hidden while the message is up, and the message must go away all the same.
        game.Tap("HideCards");
        game.Run(4);
        Assert.False(game.Shows("CapMessage"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_card_or_a_group_dropped_on_the_hand_can_be_placed_again(int cards, bool placedFirst)
    {
        using var game = TestGame.AtBoard((Knight, cards));
        // The drag starts from the hand or, with placedFirst, from the board. Both must end with
        // the full number of cards in the hand and no group left behind.
        game.Drag(Held(game, placedFirst), inHand);
        AssertHolds(game, Knight, inHand: cards, onBoard: 0);

        game.Run(1);
        var stack = game.Find<Card>("Stack");
        // The first child lies highest. Three cards are expected at two offsets, one offset and
        // zero, in that order.
        Assert.Equal(
            Enumerable.Range(0, cards).Reverse().Select(step => step * stack.cardBackgroundOffset),
            stack.Owner.Children.Select(card => MathF.Round(card.LocalPosition.Y)));

        for (var card = 0; card < cards; card++)
            game.PlaceCard(-5, 0);
        AssertHolds(game, Knight, inHand: 0, onBoard: cards);
    }

    /// <summary>
    /// Tiers 1, 2 and 3 pay 20, 40 and 60 gold. The row with a cap of 0 sells from the hand, which
    /// must work even when the board has no room.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, 20)]
    [InlineData(2, false, 0, 40)]
    [InlineData(3, true, 10, 60)]
    public void A_sale_pays_by_the_tier_but_the_last_card_is_not_sold(int tier, bool placedFirst, int cap, int gold)
    {
        using var game = TestGame.AtHome();
        game.GiveCards(Knight, cards: 2, tier);
        // Set before the level is entered, so that the board starts out with this cap.
        GameData.maxNumberOfUnits = cap;
        game.EnterLevel(1);

        game.Drag(Held(game, placedFirst), forSale);
        Assert.Equal($"+{gold}", game.TextOf("SellText"));
        // This is the last card, so the gold stays at the price of the first sale and the card
        // ends up in the hand, even if it was dragged from the board.
        game.Drag(Held(game, placedFirst), forSale);

        Assert.Equal(gold, GameData.gold);
        AssertHolds(game, Knight, inHand: 1, onBoard: 0, tier);
    }

    [Fact]
    public void Groups_keep_their_own_cells_when_an_earlier_one_leaves_and_the_next_wave_finds_them_there()
    {
        using var game = TestGame.AtBoard((Knight, 4));
        foreach (var x in new[] { -2.5f, -5.5f, -8.5f })
            game.PlaceCard(x, 0.5f);

        // Selling the first group shifts the list: index 0 is now the group at x -5.5 and index 1
        // the one at x -8.5, which is moved next.
        game.Drag(game.PlacedGroups[0].Owner, forSale);
        game.Drag(game.PlacedGroups[1].Owner, new Vector2(-10.4f, -3.4f));
        // A mere tap on a group must leave it where it is.
        game.Tap(game.PlacedGroups[0].Owner);
        game.EnterLevel(1, wave: 2);

        Vector2[] expected = [new(-5.5f, 0.5f), new(-10.5f, -3.5f)];
        Assert.Equal(expected, game.PlacedGroups.Select(group => group.Position.XY()));
        // Of four cards one was sold, two stand on the board and one was never placed.
        AssertHolds(game, Knight, inHand: 1, onBoard: 2);
    }

    [Fact]
    public void A_group_held_by_its_edge_and_dropped_in_the_corner_stays_on_the_board()
    {
        using var game = TestGame.AtBoard((Slinger, 1));
        game.PlaceCard(-5, 0.5f);
        // The group's middle is at (-5, 0.5), so it is gripped 0.9 to the right and 1.3 above.
        // However it hangs from the pointer, it must come to rest at (-11, -5.5), the lowest and
        // leftmost place for four bodies.
        game.PressAt(new Vector2(-4.1f, 1.8f));
        game.MoveTo(new Vector2(-12, -6.75f));
        game.Release();
        game.Run(0.5);

        Assert.Equal(new Vector3(-11, -5.5f, 0), game.PlacedGroups[0].Position);
    }

    [Fact]
    public void Clearing_the_field_returns_every_group_also_to_a_hidden_hand()
    {
        using var game = TestGame.AtBoard((Knight, 3), (FireMage, 2));
        // Four of the five cards are placed, so whatever the order, both heroes have a group on
        // the board and one card stays in the hand.
        for (var card = 0; card < 4; card++)
            game.PlaceCard(-5, 0);
        game.Tap("HideCards");
        Assert.Empty(game.HandCards);
        Assert.Equal("Show cards", game.TextOf("HideCards"));

        game.Tap("ClearField");
        // The second tap shows the hand again, which is needed because AssertHolds counts the
        // cards on screen.
        game.Tap("HideCards");

        AssertHolds(game, Knight, inHand: 3, onBoard: 0);
        AssertHolds(game, FireMage, inHand: 2, onBoard: 0);
        Assert.False(game.Shows("ClearField"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_zones_take_the_place_of_the_buttons_during_a_drag(bool ofGroup)
    {
        using var game = TestGame.AtBoard((Knight, 2));
        // The first two are the buttons and the last two the zones, so the ranges below pick one
        // pair or the other. None of them shows while the board is empty.
        string[] parts = ["Fight", "ClearField", "ReturnZone/Return", "SellZone/Sell"];
        Assert.DoesNotContain(parts, game.Shows);

        // A group has to stand on the board for the buttons to appear, and for the case that drags
        // a group.
        game.PlaceCard(-2, 0);
        game.Press(ofGroup ? game.PlacedGroups[0].Owner : game.HandCards[0].Owner);
        game.MoveTo(onBoard);
        Assert.Equal(parts[2..], parts.Where(game.Shows));

        game.Release();
        Assert.Equal(parts[..2], parts.Where(game.Shows));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(37)]
    public void Every_stack_lies_within_the_hand_zone_and_can_be_picked_up(int stacks)
    {
        using var game = TestGame.AtBoard([.. Enum.GetValues<UnitName>().Take(stacks).Select(hero => (hero, 3))]);
        game.Run(1);

        Assert.Equal(stacks, game.HandCards.Count);
        Assert.All(game.HandCards, card =>
        {
            var box = card.Owner.Rect!.WorldBox;
            // Two opposite corners in the hand zone stand for the whole box of the card.
            Assert.Equal([Zone.Hand, Zone.Hand], [DropZone.At(box.Min.WithZ()), DropZone.At(box.Max.WithZ())]);
            Assert.True(game.CanTap(card.Owner));
        });
        Assert.True(game.CanTap("HideCards"));
    }

    [Fact]
    public void The_card_under_the_pointer_is_readable_in_a_crowded_hand_and_leaves_its_neighbour_in_reach()
    {
        using var game = TestGame.AtBoard([.. Enum.GetValues<UnitName>().Take(20).Select(hero => (hero, 2))]);
        game.Run(1);
        var cards = game.HandCards.ConvertAll(card => card.Owner);

        // The second round moves straight on to the neighbour, which fails if the enlarged first
        // card covers it.
        foreach (var pointed in cards[..2])
        {
            game.MoveTo(GameDriver.CenterOf(pointed), frames: 1);
            game.Run(1);
            // The card's swell times the scale of its parent is the size it is drawn at. More than
            // 0.9 counts as readable, and just the card under the pointer may reach that.
            Assert.Equal([pointed], cards.Where(card => card.Swell * card.Parent!.Scale.X > 0.9f));
            Assert.Equal([pointed], cards.Where(card => card.Sorting is not null));
        }
    }

    [Fact]
    public void The_sell_zone_names_its_price_and_says_so_when_it_will_not_buy()
    {
        using var game = TestGame.AtBoard((Knight, 2));
        // The first round sells one of the two cards on release, which makes the other the last
        // one, and that is refused in the second round.
        foreach (var isLast in new[] { false, true })
        {
            game.Press(game.HandCards[0].Owner);
            game.MoveTo(forSale);
            Assert.Equal((!isLast, isLast), (game.Shows("Sell/Price"), game.Shows("Sell/Refusal")));
            if (!isLast)
                Assert.Equal("+20", game.TextOf("Sell/Amount"));
            game.Release();
        }
    }

    [Fact]
    public void The_fight_numbers_the_groups_and_sets_their_bodies_free_where_they_stood()
    {
        using var game = TestGame.AtBoard((Knight, 3));
        // This is the outermost column on the left, whose bodies must get into the fight as well.
        game.PlaceCard(-11.5f, 0.5f);
        game.PlaceCard(-3.5f, 0.5f);
        var bodies = game.PlacedGroups.SelectMany(group => group.Members).ToList();
        // The places are noted before the fight starts, as the bodies are free to move afterwards.
        var places = bodies.ConvertAll(body => body.Position.XY());
        game.Tap(game.HandCards[0].Owner);
        game.Run(2);
        game.Fight();

        // Two bodies per group, numbered from 0 in the order of placement.
        Assert.Equal([0, 0, 1, 1], bodies.Select(body => body.Require<UnitStatTracker>().groupId));
        // Four bodies need four separate sets of data, so that a change to one does not reach the
        // others.
        Assert.Equal(4, bodies.Select(body => body.Require<UnitData>().unitData).Distinct().Count());
        Assert.Equal(places, bodies.Select(body => body.Position.XY()), (a, b) => Vector2.Distance(a, b) < 0.1f);
        Assert.DoesNotContain(["Placement", "Grid", "Group"], game.Shows);

        // Those in the last column join in too.
        game.RunUntil(() => bodies.TrueForAll(UnitData.IsVisible));
        game.RunUntil(() => StatsManager.Instance.GetGroupAggregatedDPS(1) > 0);
    }

    /// <summary>
    /// Index 0 is the first tier. A hero's cards of one tier form a single entry in the hand, and
    /// Single fails if there is none or more than one.
    /// </summary>
    private static SceneObject CardOf(GameDriver game, UnitName hero) =>
        game.HandCards.Single(card => card.unitTier == UnitManager.Instance.GetUnitTier(hero, 0)).Owner;

    /// <summary>
    /// Gives the object to drag: a card in the hand, or a group that is first placed from it. A
    /// second call places another card, so it relies on the earlier group having left the board.
    /// </summary>
    private static SceneObject Held(GameDriver game, bool placedFirst)
    {
        if (!placedFirst)
            return game.HandCards[0].Owner;
        game.PlaceCard(onBoard.X, onBoard.Y);
        return game.PlacedGroups[0].Owner;
    }

    // The screen, the roster's record and the board's count must all tell the same story.
    private static void AssertHolds(GameDriver game, UnitName hero, int inHand, int onBoard, int tier = 1)
    {
        // Tests count tiers from 1, the roster from 0.
        var record = UnitManager.Instance.GetUnitTier(hero, tier - 1);
        var bodies = record.unitData.quantity;
        var cards = game.FindAll("Hand/Card").Count(card => card.Require<UnitPlacementUI>().unitTier == record);
        Assert.Equal((inHand, onBoard), (cards, game.PlacedGroups.Count(group => group.unitTier == record)));
        // The record counts bodies, except for the spawn positions, which are one per group. With
        // one knight card in the hand and two on the board this is (6, 4, 2).
        Assert.Equal(
            ((inHand + onBoard) * bodies, onBoard * bodies, onBoard),
            (record.number, record.numberToSpawn, record.spawnPositions.Count));
        // The counter covers the groups of all heroes, not just the one being checked.
        Assert.Equal($"{game.PlacedGroups.Sum(group => group.Bodies)}", game.TextOf("BoardCount/Placed"));
    }
}
