using Tamberwick.Game.Home.Hub;
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Tests.Home.Hub;

public sealed class PlacedEffectsTests
{
    [Fact]
    public void The_stores_backdrop_keeps_every_place_of_its_pattern_on_the_screen_filled()
    {
        using var game = TestGame.InStore("Packs");
        var backdrop = game.Find("ShopMenu/Backdrop");
        var count = backdrop.Children.Count;
        var first = backdrop.Children[0].AnchoredPosition;

        // Long enough for every picture on the screen to have left it and been replaced. The rows drift apart by a
        // little rounding, which the match allows for.
        foreach (var seconds in (double[])[0, 9, 40, 200])
        {
            game.Run(seconds);
            var pictures = backdrop.Children.Select(picture => picture.AnchoredPosition).ToArray();
            Assert.Equal(count, pictures.Length);
            Assert.All(Pattern(pictures), place => Assert.Contains(pictures, at => Vector2.Distance(at, place) < 12));
        }

        Assert.NotEqual(first, backdrop.Children[0].AnchoredPosition);
        game.Tap("ShopMenu/Tabs/Gems");
        Assert.True(game.Shows("Shelf/FreeGems"));
    }

    [Fact]
    public void Coming_home_from_a_won_level_offers_the_rating_prompt_its_chance_once_the_win_is_counted()
    {
        using var game = TestGame.InFirstAttempt(level: 2);
        var prompt = (SilentRatingPrompt)game.Services.RatingPrompt;
        Assert.Equal((0, 1), (prompt.CustomEvents, prompt.TimesAsked));

        game.WinRun();
        game.Tap("Win/Continue");
        game.Run(2.5);
        Assert.Equal((1, 1), (prompt.CustomEvents, prompt.TimesAsked));

        game.Tap("Win/Continue");
        game.RunUntilScene(SceneNames.Home);
        game.Run(1);
        Assert.Equal(2, prompt.TimesAsked);
    }

    /// <summary>The places of a checkerboard, as the pictures lie on it, where a picture would show on the screen.</summary>
    private static IEnumerable<Vector2> Pattern(Vector2[] pictures)
    {
        var origin = pictures[0];
        var step = MathF.Round(pictures.Skip(1).Min(at => Vector2.Distance(at, origin)) / MathF.Sqrt(2));
        var seen = Canvas.Size / 2 + new Vector2(40);
        return from column in Enumerable.Range(-30, 61)
               from row in Enumerable.Range(-30, 61)
               where (column + row) % 2 == 0
               let place = origin + step * new Vector2(column, row)
               where Math.Abs(place.X) < seen.X && Math.Abs(place.Y) < seen.Y
               select place;
    }
}
