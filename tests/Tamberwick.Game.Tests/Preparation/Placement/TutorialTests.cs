/*
 * Checks when the tutorial comes up: not on level 2, before the hand on level 1, and not again
 * once read, even after a restart.
 */
namespace Tamberwick.Game.Tests.Preparation.Placement;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_level_shows_four_pages_before_the_hand_until_they_have_been_read_once()
    {
        using var game = TestGame.AtHome();
        StartRun(game, level: 2);
        Assert.False(game.Shows("Tutorial"));

        game.Restart();
        StartRun(game, level: 1);
        var pages = new HashSet<string>();
        for (var page = 0; page < 4; page++)
        {
            Assert.Empty(game.HandCards);
            // Add returns false for a text seen before, so the four pages must differ.
            Assert.True(pages.Add(game.TextOf("Tutorial/Page")));
            game.Tap("Tutorial/Okay");
        }

        game.PlaceCard(-5, 0);
        Assert.Single(game.PlacedGroups);

        game.Restart();
        StartRun(game, level: 1);
        Assert.False(game.Shows("Tutorial"));
        Assert.Single(game.HandCards);
    }

    private static void StartRun(GameDriver game, int level)
    {
        game.EnterFirstPick(level);
        // The first card is the unit, the second the spell; both are needed to reach the board.
        game.TakeCard();
        game.TakeCard();
        game.RunUntil(() => game.Shows("BoardCount"));
    }
}
