/*
 * Plays the weekly tickets through a driven game: the notice of a win, the balance, and spends
 * that the backend confirms, refuses or never answers. Each win adds 5 tickets, and the expected
 * balances follow from that. The tests upset the line before the call they are about, and restart
 * the game to see what lasts beyond one run.
 */
using System.Text.Json;
using Tamberwick.Game.Online;

namespace Tamberwick.Game.Tests.Online;

public class TicketTests
{
    private readonly TappedLine line = new();

    [Fact]
    public void Each_weeks_win_is_announced_once()
    {
        using var game = line.Start();
        Assert.False(game.Shows("TicketNotice"));

        game.WinTickets();
        game.Tap("TicketNotice/ToChests");
        // Waits for the tap to take full effect, so that the restart comes after the notice has
        // gone.
        game.RunUntil(() => game.Shows("ChestMenu") && !game.Shows("TicketNotice"));
        game.Restart();
        Assert.False(game.Shows("TicketNotice"));

        game.WinTickets();
        game.Tap("TicketNotice/Close");
        game.Restart();
        Assert.Equal((false, 10), (game.Shows("TicketNotice"), Tickets(game).GetTickets()));
    }

    [Theory]
    [InlineData("12", """{"a":0,"b":3}""", 12, "a,b")]
    [InlineData("1.5", """{"a":0}""", 0, "")]
    [InlineData("many", "null", 0, "")]
    [InlineData("", "{", 0, "")]
    public void Odd_stored_values_count_as_nothing(string balance, string ledger, int tickets, string announced)
    {
        var values = new { weeklyTickets = balance, weeklyTicketLedger = ledger };
        // Registered before the start, so that the first load already gets these values. A balance
        // of 1.5 is not cut to 1 but counts as 0.
        line.Answer("cloud/load", JsonSerializer.Serialize(new { values }));
        using var game = line.Start();

        Assert.Equal((tickets, announced != ""), (Tickets(game).GetTickets(), game.Shows("TicketNotice")));
        Assert.Equal(announced, game.App.Preferences.GetString("weeklyTicketNotifiedKeys"));
    }

    [Fact]
    public void Only_a_spend_that_the_backend_confirms_changes_the_balance_on_every_label()
    {
        using var game = line.Start();
        game.WinTickets();
        var label = new Label();
        game.App.Stage.Add(new SceneObject("Elsewhere").With(new TicketText { ticketText = label }).Hidden());

        // Of 5 tickets, 6 are refused, 2 leave 3, and the last spend gets no answer and so changes
        // nothing. Only the first logs that there are too few.
        Assert.False(Spend(game, 6));
        Assert.True(Spend(game, 2));
        line.Fail("functions/call");
        Assert.False(Spend(game, 1));

        Assert.Equal((3, "3", "3"), (Tickets(game).GetTickets(), Tickets(game).ticketNumber.Text, label.Text));
        Assert.Single(game.Logged, entry => entry.Message == "Not enough tickets.");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_spend_that_got_no_answer_costs_no_ticket_even_if_the_player_quits(bool arrived, bool quits)
    {
        using var game = line.Start();
        game.WinTickets();
        // Either the backend takes the 5 tickets and its answer is lost, or the call never reaches
        // it. The player must see 5 in both cases.
        if (arrived)
            line.LoseReplies("functions/call");
        else
            line.Fail("functions/call");
        Assert.False(Spend(game, 5));

        line.Mend();
        if (quits)
            game.Restart();
        Assert.Equal(5, Tickets(game).GetTickets());
        // Where the first spend did arrive, this one must not be charged on top of it: 5 tickets
        // would not cover both.
        Assert.True(Spend(game, 5));

        game.Restart();
        Assert.Equal((0, false), (Tickets(game).GetTickets(), Spend(game, 5)));
    }

    [Fact]
    public void Two_spends_at_once_are_both_paid_for()
    {
        using var game = line.Start();
        game.WinTickets();
        var release = line.Hold("functions/call");

        var spent = game.Finish(() =>
        {
            // Both spends begin before the release, so neither can wait for the other's answer
            // first. 5 tickets cover 3 once, and WhenAll keeps the order, hence true, then false.
            var both = Task.WhenAll(Tickets(game).TrySpendTicketsAsync(3), Tickets(game).TrySpendTicketsAsync(3));
            release();
            return both;
        });

        Assert.Equal([true, false], spent);
    }

    /// <summary>
    /// Fractions are cut, so 2.5 gives 2. Quoted values are taken, a balance that is missing or a
    /// list gives 0, and a missing ok means false.
    /// </summary>
    [Theory]
    [InlineData("""{"ok":true,"balance":4.0}""", true, 4)]
    [InlineData("""{"ok":true,"balance":2.5}""", true, 2)]
    [InlineData("""{"ok":"true","balance":"7"}""", true, 7)]
    [InlineData("""{"ok":true,"balance":[]}""", true, 0)]
    [InlineData("""{"ok":true,"reason":null}""", true, 0)]
    [InlineData("""{"balance":3}""", false, 3)]
    public void A_reply_is_read_leniently(string reply, bool ok, int balance) =>
        Assert.Equal(new SpendRsp(ok, null, balance), SpendRsp.Read(JsonElement.Parse(reply)));

    private static bool Spend(GameDriver game, int count) =>
        game.Finish(() => Tickets(game).TrySpendTicketsAsync(count));

    /// <summary>
    /// Looked up at each use, because a restart may leave an earlier object behind.
    /// </summary>
    private static TicketsNumberUI Tickets(GameDriver game) => game.Find<TicketsNumberUI>("HomeScreens");
}
