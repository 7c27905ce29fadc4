/*
 * Drives the leaderboard window through taps and reads back its rows as plain text. Most tests
 * start the game on a tapped line, which records requests and can hold or mend them, so that
 * loading, failing and refreshing can be stopped at a chosen moment. Rivals and scores are put in
 * before the window opens or between refreshes. The countdown test needs no line and sets the
 * start time instead.
 */
using Tamberwick.Game.Online;

namespace Tamberwick.Game.Tests.Online;

public class LeaderboardTests
{
    private readonly TappedLine line = new() { Profile = "Me" };

    [Fact]
    public void The_boards_show_their_top_places_with_medals_and_tickets()
    {
        using var game = line.Start();
        // Place n has wave 50 - n and 100 * (20 - n) kills: wave 49 and 1900 kills down to wave 37
        // and 700. Wave 3 puts the player 14th, below the twelve rows shown, while 1850 kills come
        // second, between 1900 and 1800. The tag in the names must come out as written.
        for (var place = 1; place <= 13; place++)
            game.AddRival($"<b>{place}", wave: 50 - place, kills: 100 * (20 - place));
        game.Score(wave: 3, kills: 1850);

        game.Tap("LeaderboardIcon");
        Assert.Equal(12, Rows(game).Count);
        Assert.Equal("14 | Me (You) | 3", OwnRow(game));

        game.Tap("WeeklyTab");
        Assert.Equal(
            [
                "Medal1 | <b>1 | ticket | 1900", "Medal2 | Me | ticket | 1850", "Medal3 | <b>2 | ticket | 1800",
                "4 | <b>3 | ticket | 1700", "5 | <b>4 | ticket | 1600", "6 | <b>5 | 1500", "7 | <b>6 | 1400",
            ],
            Rows(game));
        Assert.Equal("Medal2 | Me (You) | 1850", OwnRow(game));
    }

    [Fact]
    public void A_refresh_reuses_young_pages_and_keeps_old_ones_while_it_cools_down()
    {
        using var game = line.Start();
        game.Score(wave: 5, kills: 5);
        game.Tap("LeaderboardIcon");
        Assert.Equal("Medal1 | Me (You) | 5", OwnRow(game));
        for (var rival = 1; rival <= 3; rival++)
            game.AddRival($"Rival {rival}", wave: 9, kills: 9);

        // The player's own rows are fetched anew for both boards while the pages are reused, so
        // the rank drops to 4 although the list still lacks the three rivals.
        Assert.Equal((Pages: 0, OwnRows: 2), RefreshAfter(game, seconds: 35));
        Assert.Equal("4 | Me (You) | 5", OwnRow(game));
        Assert.Equal((Pages: 0, OwnRows: 0), RefreshAfter(game, seconds: 0));

        Assert.Equal((Pages: 0, OwnRows: 2), RefreshAfter(game, seconds: 15));
        Assert.Single(Rows(game));

        // The clock has now been moved 35 + 0 + 15 + 6 = 56 seconds since the window opened. At 50
        // the pages were still reused; now both are fetched and the rivals appear.
        Assert.Equal((Pages: 2, OwnRows: 2), RefreshAfter(game, seconds: 6));
        Assert.Equal(4, Rows(game).Count);
    }

    [Fact]
    public void A_failed_first_load_says_so_and_a_refresh_tries_again()
    {
        using var game = line.Start();
        line.Hold("boards/page");
        game.Tap("LeaderboardIcon");
        Assert.True(game.Shows("Leaderboard/Spinner"));
        game.RunUntil(() => game.Shows("Leaderboard/Failure"));
        Assert.False(game.Shows("Leaderboard/Spinner"));

        line.Mend();
        game.Tap("Leaderboard/Refresh");
        Assert.False(game.Shows("Leaderboard/Failure"));
        // The question marks are the row of a player without a score, so here they mean that the
        // load succeeded.
        Assert.Equal("??? | Me (You) | ???", OwnRow(game));
    }

    [Fact]
    public void A_refresh_during_the_first_load_draws_no_row_twice()
    {
        using var game = line.Start();
        game.Score(wave: 5, kills: 5);
        var release = line.Hold("boards/page");
        game.Tap("LeaderboardIcon");
        game.Tap("Leaderboard/Refresh");
        Assert.False(game.CanTap("Leaderboard/Refresh"));

        release();
        game.RunUntil(() => game.CanTap("Leaderboard/Refresh"));
        Assert.Single(Rows(game));
    }

    [Fact]
    public void Leaving_home_while_the_boards_load_does_no_harm()
    {
        using var game = line.Start();
        game.Score(wave: 5, kills: 5);
        // Adding the two delegates lets one call release both requests, after the window's scene
        // has gone.
        var release = line.Hold("boards/page") + line.Hold("boards/versions");
        game.Tap("LeaderboardIcon");
        game.EnterLevel(1);

        release();
        game.RunUntil(() => game.App.PendingWork == 0);
        Assert.Empty(game.App.Stage.FindAll<LeaderboardUIElement>());
    }

    [Fact]
    public void The_countdown_runs_to_monday_and_stops_there()
    {
        // Monday 00:00 UTC is 1d 02h 03m 05s away. The expected text is a second lower, since time
        // passes before it is read.
        var saturdayNight = new DateTimeOffset(2027, 1, 16, 21, 56, 55, TimeSpan.Zero);
        using var game = TestGame.AtHome(new DriverOptions { StartTime = saturdayNight });
        game.Tap("LeaderboardIcon");
        Assert.Equal("Ends in: 1d 02h 03m 04s", game.TextOf("WeeklyTab/Countdown"));

        // Two days on, Monday has passed, and the remaining time must stop at zero instead of
        // turning negative.
        game.Clock.Advance(TimeSpan.FromDays(2));
        game.Tap("WeeklyTab");
        game.Run(1);
        Assert.Equal("Ends in: 0d 00h 00m 00s", game.TextOf("WeeklySide/Countdown"));
    }

    private static List<string> Rows(GameDriver game) => [.. game.FindAll("Leaderboard/Row").Select(Describe)];

    private static string OwnRow(GameDriver game) => Describe(game.Find("Leaderboard/OwnRow"));

    /// <summary>
    /// Joins the texts of the active cells, so a hidden medal or prize leaves no trace. A medal is
    /// told by its sprite, and Single throws if that is none of the three.
    /// </summary>
    private static string Describe(SceneObject row) =>
        string.Join(" | ", row.Children.Where(cell => cell.Active).Select(cell => cell.Name switch
        {
            "Medal" => new[] { "Medal1", "Medal2", "Medal3" }
                .Single(medal => Art.Get($"icons/{medal}") == cell.Require<Image>().Sprite),
            "Prize" => "ticket",
            _ => cell.Require<Label>().Layout.PlainText,
        }));

    /// <summary>
    /// Clears the record of requests first, so the counts are those of this one refresh.
    /// </summary>
    private (int Pages, int OwnRows) RefreshAfter(GameDriver game, int seconds)
    {
        line.Sent.Clear();
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Tap("Leaderboard/Refresh");
        return (line.Bodies("boards/page").Count, line.Bodies("boards/own").Count);
    }
}
