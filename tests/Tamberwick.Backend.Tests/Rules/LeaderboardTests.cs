/*
 * Checks two leaderboards: the endless one, which keeps a player's best score, and the weekly one,
 * which adds kills up and starts again on Monday. The tests play through devices, move
 * backend.Clock to cross weeks or to refill an allowance, and read the boards back as pages or as
 * a player's own score. The last two tests cover the bound on how many kills a server counts at
 * once, and KillsAsync lets the first of them read the counted part beside the total.
 */
using System.Text.Json;

namespace Tamberwick.Backend.Tests.Rules;

public sealed class LeaderboardTests
{
    [Theory, EveryHosting]
    public async Task The_endless_board_keeps_each_best_and_ranks_the_earlier_of_equals_first(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var players = await backend.NewPlayersAsync(3);
        var boards = players[0].Boards;
        Assert.Empty((await boards.GetScoresAsync(Device.Endless)).Entries);
        // An empty board gives an empty page, but a player's own score on it is refused as
        // NotFound, so a caller has to handle both.
        await Refused.As(BackendError.NotFound, boards.GetPlayerScoreAsync(Device.Endless));

        // Pairs of player index and score, three days apart so that no two share a time. Player 2
        // reaches 13 on day 0 and player 1 on day 6; player 2's second 13, on day 15, must not
        // make its score the later one. Player 0 keeps 20 although 4 follows.
        foreach (var (player, score) in new[] { (2, 13), (0, 9), (1, 13), (0, 20), (0, 4), (2, 13) })
        {
            await players[player].Boards.AddScoreAsync(Device.Endless, score);
            backend.Clock.Advance(TimeSpan.FromDays(3));
        }

        var page = (await boards.GetScoresAsync(Device.Endless)).Entries;
        Assert.Equal(
            [(players[0].Id, 0, 20.0), (players[2].Id, 1, 13.0), (players[1].Id, 2, 13.0)],
            page.Select(entry => (entry.PlayerId, entry.Rank, entry.Score)));
        // The rank is still that of the whole board, 1 here, and does not start at 0 again with
        // the page.
        Assert.Equal([page[1]], (await boards.GetScoresAsync(Device.Endless, offset: 1, limit: 1)).Entries);
        Assert.Null((await boards.GetVersionsAsync(Device.Endless)).NextReset);
    }

    [Theory, EveryHosting]
    public async Task Every_own_rank_agrees_with_the_page_after_everyone_has_played_at_once(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var players = await backend.NewPlayersAsync(30);
        // The fixed seed repeats the same kills on each run, though the order in which the calls
        // arrive may vary.
        var random = new Random(7);
        var totals = players.ToDictionary(player => player.Id, _ => 0.0);

        // Small steps from three starting points make ties, shared bands and moves between bands.
        for (var round = 0; round < 3; round++)
        {
            // Each player calls twice at once. The lambda is not async, so random and totals are
            // used one call at a time while the sequence is gone through; only the requests
            // overlap.
            await Task.WhenAll(players.Concat(players).Select((player, index) =>
            {
                // A player's two indexes lie 30 apart and leave the same remainder by 3, so the
                // first round starts it at 0, 122 or 244, plus 1 to 3 for each call.
                var kills = random.Next(1, 4) + (round == 0 ? index % 3 * 61 : 0);
                totals[player.Id] += kills;
                return player.KillAsync(kills);
            }));
            backend.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        await Task.WhenAll(players.Take(10).Select(player => player.KillAsync(1)));
        players.Take(10).ToList().ForEach(player => totals[player.Id]++);

        var page = (await players[0].Boards.GetScoresAsync(Device.Weekly, limit: 100)).Entries;
        var own = await Task.WhenAll(players.Select(player => player.Boards.GetPlayerScoreAsync(Device.Weekly)));
        Assert.Equal(totals, page.ToDictionary(entry => entry.PlayerId, entry => entry.Score));
        Assert.Equal(totals.Values.OrderDescending(), page.Select(entry => entry.Score));
        // Sorted by rank, the players' own entries must match the page one for one, so a rank
        // given twice among ties, or left out, would show.
        Assert.Equal(page, own.OrderBy(entry => entry.Rank));
    }

    [Theory, EveryHosting]
    public async Task The_weekly_board_starts_afresh_on_Monday_at_midnight_and_keeps_the_old_week(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var monday = new DateTimeOffset(2027, 3, 8, 0, 0, 0, TimeSpan.Zero);
        await player.KillAsync(3);

        // The last millisecond still belongs to the old week, 3 + 4 = 7, and midnight itself to
        // the new one.
        backend.Clock.SetUtcNow(monday.AddMilliseconds(-1));
        Assert.Equal(7, await player.KillAsync(4));
        Assert.Equal(monday, (await player.Boards.GetVersionsAsync(Device.Weekly)).NextReset);

        backend.Clock.SetUtcNow(monday);
        Assert.Empty((await player.Boards.GetScoresAsync(Device.Weekly)).Entries);
        Assert.Equal(2, await player.KillAsync(2));

        var versions = await player.Boards.GetVersionsAsync(Device.Weekly);
        // Assert.Single also checks that the list holds just the week that ended, not the running
        // one.
        var ended = await player.Boards.GetScoresAsync(Device.Weekly, versionId: Assert.Single(versions.VersionIds));
        Assert.Equal(monday.AddDays(7), versions.NextReset);
        Assert.Equal(7, Assert.Single(ended.Entries).Score);
    }

    [Theory, EveryServer]
    public async Task Kills_over_the_bound_are_said_to_be_uncounted_and_count_when_sent_again_later(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var threeRuns = new CallId(Guid.NewGuid());

        // Three runs played offline go together, and the game keeps what the store could not take.
        Assert.Equal((6_000, 6_000), await KillsAsync(player, 12_912, threeRuns));
        // The same id gets the first reply again, and no more kills are counted for it.
        Assert.Equal((6_000, 6_000), await KillsAsync(player, 12_912, threeRuns));
        // The store holds 6,000 and refills by 20 a second. Sixty seconds give 1,200, which leaves
        // 6,912 - 1,200 = 5,712 to send; the next 300 seconds give 6,000, enough for that rest.
        backend.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal((7_200, 1_200), await KillsAsync(player, 6_912));
        backend.Clock.Advance(TimeSpan.FromSeconds(300));
        Assert.Equal((12_912, 5_712), await KillsAsync(player, 5_712));
    }

    [Theory, EveryHosting]
    public async Task Kills_from_afar_come_no_faster_than_the_game_slays_across_servers_and_restarts(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting, instances: 2);
        var (player, honest) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        // The twin is a second machine on the player's account, so both must draw on one
        // allowance.
        var twin = await backend.NewLinkedMachineAsync(player);

        // A script's burst, shared between two servers, in no time at all: as many calls at once as an address may
        // have tokens looked up, and as many in all as a player's limit lets through.
        var totals = new List<int>();
        // Four waves of 45 make 180 calls of 100,000 kills, or 18,000,000 where nothing bounds
        // them.
        for (var wave = 0; wave < 4; wave++)
        {
            totals.AddRange(await Task.WhenAll(
                Enumerable.Range(0, 45).Select(call => (call % 2 == 0 ? player : twin).KillAsync(100_000))));
        }

        // The burst has used up the other player's allowance, not this one's.
        Assert.Equal(4_400, await honest.KillAsync(4_400));
        if (hosting == Hosting.Embedded)
        {
            // Inside the game nobody else shares the board, and the tools' records lead a week in one call.
            Assert.Equal(18_000_000, totals.Max());
            return;
        }

        Assert.Equal(6_000, totals.Max());
        backend.Clock.Advance(TimeSpan.FromSeconds(30));
        // A restart must not refill the store: 30 seconds give 600, so the total is 6,600 and the
        // twin's single kill finds nothing left.
        await backend.RestartAsync(instances: 2);
        Assert.Equal(6_600, await player.KillAsync(100_000));
        Assert.Equal(6_600, await twin.KillAsync(1));

        // An idle day fills the store to the top and no further.
        backend.Clock.Advance(TimeSpan.FromDays(1));
        // A day at 20 a second would give 1,728,000, but only 6,000 fit: 6,600 + 6,000 = 12,600.
        Assert.Equal(12_600, await twin.KillAsync(100_000));
        Assert.Equal(
            [(player.Id, 12_600.0), (honest.Id, 4_400.0)],
            (await player.Boards.GetScoresAsync(Device.Weekly)).Entries.Select(entry => (entry.PlayerId, entry.Score)));
    }

    /// <summary>
    /// The parameter's name is also the field's name in the request, because the anonymous object
    /// takes it over, so renaming delta changes what the server receives.
    /// </summary>
    private static async Task<(int Total, int Counted)> KillsAsync(Device player, int delta, CallId? id = null)
    {
        var reply = await player.Services.Functions.CallAsync<JsonElement>("IncrementWeeklyKill", new { delta }, id);
        return (reply.GetProperty("weeklyKills").GetInt32(), reply.GetProperty("counted").GetInt32());
    }
}
