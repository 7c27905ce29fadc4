/*
 * Checks how tickets are won and spent: the first five of a week's board are paid 5 down to 1 once
 * the week is over, and spending must not go past the balance when calls are repeated, sent at
 * once or shared between servers. The tests make kills, move the clock past Monday, then read the
 * balance and the ledger, which names a paid week by its Monday. None of them asks for the
 * payment; it must be there by the time the tickets are loaded or spent.
 */
namespace Tamberwick.Backend.Tests.Rules;

public sealed class TicketTests
{
    [Theory, EveryHosting]
    public async Task The_top_five_are_paid_once_though_nothing_ran_when_the_week_turned(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var players = await backend.NewPlayersAsync(6);
        // Kills run from 10 to 15, so the last player comes first and wins 5, while player 0 is
        // sixth and has no balance at all: null, not "0".
        foreach (var (index, player) in players.Index())
            await player.KillAsync(10 + index);

        backend.Clock.Advance(TimeSpan.FromDays(20));
        // The second restart shows that a week already paid is not paid again.
        for (var restarts = 0; restarts < 2; restarts++)
        {
            await backend.RestartAsync();
            var balances = await Task.WhenAll(players.Select(player => player.LoadAsync("weeklyTickets")));
            Assert.Equal<IEnumerable<string?>>([null, "1", "2", "3", "4", "5"], balances);
        }

        // Alone on this week's board, player 1 wins 5 on top of 1. The weeks between, without
        // kills, leave no entry in the ledger.
        await players[1].KillAsync(1);
        backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("6", await players[1].LoadAsync("weeklyTickets"));
        Assert.Equal("""{"2027-03-01":1,"2027-03-22":5}""", await players[1].LoadAsync("weeklyTicketLedger"));
    }

    [Theory, EveryHosting]
    public async Task A_clock_put_back_does_not_reopen_a_week_that_was_paid(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var wednesday = backend.Clock.GetUtcNow();
        await player.KillAsync(5);
        backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("5", await player.LoadAsync("weeklyTickets"));

        backend.Clock.AdjustTime(wednesday);
        await backend.RestartAsync();
        // The reply is 1 and not 6, so the kill does not join the 5 of the paid week, though the
        // clock is back inside it.
        Assert.Equal(1, await player.KillAsync(1));
        backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("5", await player.LoadAsync("weeklyTickets"));
    }

    [Theory, EveryHosting]
    public async Task Fifty_spends_at_once_against_ten_tickets_spend_ten(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerWithTenTicketsAsync();
        Assert.Equal(new(false, "insufficient", 10), await player.SpendAsync(11));

        var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => player.SpendAsync(1)));

        // The ten that succeed leave 9 down to 0, each balance once; two spends working from the
        // same balance would repeat a number.
        Assert.Equal(Enumerable.Range(0, 10), replies.Where(reply => reply.Ok).Select(reply => reply.Balance).Order());
        Assert.Equal("0", await player.LoadAsync("weeklyTickets"));
    }

    [Theory, EveryHosting]
    public async Task A_call_whose_reply_is_lost_is_sent_again_and_applied_once(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerWithTenTicketsAsync();

        // A call is tried three times, so two faults still let it through. The first try was
        // applied, and the later ones must give its 4, not 8 or 12.
        player.Line.Suffer(Fault.ReplyLost, Fault.ReplyLost);
        Assert.Equal(4, await player.KillAsync(4));
        player.Line.Suffer(Fault.RequestLost, Fault.ReplyLost);
        Assert.Equal(new(true, "", 9), await player.SpendAsync(1));

        // The line stays down for the whole call. A month later, the same id collects what was paid for.
        var id = CallId.New();
        player.Line.Suffer(Fault.ReplyLost, Fault.RequestLost, Fault.RequestLost);
        // The caller sees a failure, yet the first try was applied and took 9 to 8.
        await Refused.As(BackendError.Unreachable, player.SpendAsync(1, id));
        Assert.Equal("8", await player.LoadAsync("weeklyTickets"));
        backend.Clock.Advance(TimeSpan.FromDays(31));
        player = await backend.NewPlayerAsync(sameMachineAs: player);
        // This is the reply kept for the id, 8, although the balance is 8 + 5 = 13 by now.
        Assert.Equal(new(true, "", 8), await player.SpendAsync(1, id));

        // Five more were won meanwhile, for the four kills.
        Assert.Equal(new(true, "", 12), await player.SpendAsync(1));
    }

    [PostgresFact]
    public async Task Servers_that_share_a_database_pay_once_and_spend_once()
    {
        await using var backend = await TestBackend.StartAsync(Hosting.Postgres, instances: 3);
        var first = await backend.NewPlayerAsync();
        // Each machine signs in with a profile of its own, linked to the first's account: a sign-in of one machine
        // retires that machine's earlier ones, not another's.
        Device[] runs = [first, await backend.NewLinkedMachineAsync(first), await backend.NewLinkedMachineAsync(first)];
        await Task.WhenAll(runs.Select(run => run.KillAsync(1)));

        backend.Clock.Advance(TimeSpan.FromDays(7));
        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => runs[i % 3].SpendAsync(1)));

        // One account wins first place once, 5 tickets. If each of three servers paid it, 15
        // spends would go through.
        Assert.Equal(5, replies.Count(reply => reply.Ok));
        Assert.Equal("""{"2027-03-01":5}""", await first.LoadAsync("weeklyTicketLedger"));
    }
}
