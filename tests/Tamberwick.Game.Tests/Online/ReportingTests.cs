/*
 * Checks what the game reports to the backend during and after a battle: kills for the weekly
 * board, the cloud copy at closing, and analytics events. Kills gather in the game and are sent as
 * a batch when it pauses, so the tests slay, pause, and then compare the deltas on the tapped line
 * with the score the backend holds. Failures, refusals and delays are set on the line before the
 * pause that is to meet them.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Persistence;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Tests.Online;

public class ReportingTests
{
    private readonly TappedLine line = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_slain_enemy_reaches_the_weekly_board_once_whatever_befalls_a_send(bool failedSendArrived)
    {
        using var game = TestGame.InBattle(wave: 6, options: line.Options);
        game.App.Pause();
        Assert.Empty(line.Bodies("functions/call"));

        // The first kill is sent, but the game gets no confirmation, whether or not the backend
        // counted it.
        Slay(game, GlobalData.ENEMY_TAG);
        if (failedSendArrived)
            line.LoseReplies("functions/call");
        else
            line.Fail("functions/call");
        game.App.Pause();

        // This kill must not join the unconfirmed batch: that one goes again with its delta of 1.
        // This kill and the enemy slain during the held send make the next batch of 2. The
        // player's own fallen unit adds nothing, so the board ends at 3 in both cases.
        Slay(game, GlobalData.ENEMY_TAG);
        line.Sent.Clear();
        var release = line.Hold("functions/call");
        game.App.Pause();
        Slay(game, GlobalData.ENEMY_TAG);
        Slay(game, GlobalData.UNIT_TAG);
        game.App.Pause();
        release();
        game.App.ResumeAwaitedWork();

        Assert.Equal([1, 2], line.Bodies("functions/call").Select(call => (int)call["arguments"]!["delta"]!));
        Assert.Equal(3, WeeklyKills(game));
    }

    [Fact]
    public void A_batch_that_the_backend_refuses_is_not_sent_again_and_holds_up_none_after_it()
    {
        using var game = TestGame.InBattle(wave: 6, options: line.Options);
        Slay(game, GlobalData.ENEMY_TAG);
        line.Refuse("functions/call", BackendError.Invalid);
        game.App.Pause();

        line.Mend();
        Slay(game, GlobalData.ENEMY_TAG);
        Slay(game, GlobalData.ENEMY_TAG);
        game.App.Pause();
        game.App.ResumeAwaitedWork();

        // The refused batch of 1 is dropped, so the two later kills travel alone and the board
        // shows 2, not 3.
        Assert.Equal([1, 2], line.Bodies("functions/call").Select(call => (int)call["arguments"]!["delta"]!));
        Assert.Equal(2, WeeklyKills(game));
        Assert.Single(game.Logged, entry => entry.Message.StartsWith("FlushKills refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2, 1, 70)]
    [InlineData(null, 0, 0)]
    public void Closing_waits_a_moment_for_the_kills_and_the_cloud_copy_but_not_for_a_server_that_hangs(
        int? answerAfterSeconds, int kills, int gemsInCloud)
    {
        using var game = TestGame.InBattle(wave: 6, options: line.Options);
        game.Score(wave: 1, kills: 10);
        Slay(game, GlobalData.ENEMY_TAG);
        var release = line.Hold("functions/call") + line.Hold("cloud/save");
        foreach (var gems in (int[])[30, 40])
        {
            Collectables.Instance.AddGems(gems);
            game.App.Run(() => DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true));
        }

        var waited = 0.0;
        TamberwickGame.Close(game.App, nap: () =>
        {
            game.Clock.Advance(TimeSpan.FromSeconds(0.125));
            // Steps of 0.125 add up exactly in binary, so comparing with a whole number works. A
            // null answer time equals no number, and the requests then stay held.
            if ((waited += 0.125) == answerAfterSeconds)
                release();
        });

        // With an answer after 2 seconds, closing may take from 2 to 2.75. With null, the sum is
        // null as well, both bounds become 3, and closing must give up at exactly 3 seconds.
        Assert.InRange(waited, answerAfterSeconds ?? 3, answerAfterSeconds + 0.75 ?? 3);
        Assert.Equal((10 + kills, gemsInCloud), (WeeklyKills(game), game.InCloud()!.gems));
    }

    [Fact]
    public void The_ends_of_runs_are_recorded_under_the_names_that_the_operator_queries()
    {
        using var game = line.Start();
        var analytics = AnalyticsEventManager.Instance;

        analytics.RecordGameOverLevel(level: 3, wave: 7, levelType: 1);
        analytics.RecordGameOverLevelEndless(wave: 21);
        analytics.RecordChallengeCompleted("NoSpells", level: 3);
        analytics.RecordLevelWon(4, "A", "B", "C", "D", levelType: 2);

        // The completed challenge yields no event. The parameters stand in order of name, not in
        // the order of the arguments.
        Assert.Equal(
            [
                """levelGameOver {"level":3,"levelType":1,"wave":7}""",
                """levelGameOverEndless {"wave":21}""",
                """levelWon {"level":4,"levelType":2,"selectedUnit1":"A","selectedUnit2":"B","selectedUnit3":"C","""
                + "\"selectedUnit4\":\"D\"}",
            ],
            line.Bodies("analytics/record").Select(body => $"{body["name"]} {body["parameters"]!.ToJsonString()}"));
    }

    [Theory]
    [InlineData(",\"counted\":1", new[] { 3, 2 })]
    [InlineData("", new[] { 3 })]
    [InlineData(",\"counted\":-5", new[] { 3, 3 })]
    public void Kills_that_the_backend_did_not_count_go_with_the_next_send_and_an_older_backend_counts_all(
        string counted, int[] sent)
    {
        using var game = TestGame.InBattle(wave: 6, options: line.Options);
        for (var i = 0; i < 3; i++)
            Slay(game, GlobalData.ENEMY_TAG);
        // Three dollar signs make three braces open a value, so the single and double braces of
        // the JSON stay literal.
        line.Answer("functions/call", $$$"""{"value":{"weeklyKills":1{{{counted}}}}}""");
        game.App.Pause();

        line.Mend();
        game.App.Pause();
        game.App.Pause();

        // Of three kills, a count of 1 leaves 2 for the next send. No count means all were taken,
        // and -5 is treated as 0, so all 3 go again. The last pause shows that nothing remains
        // after that.
        Assert.Equal(sent, line.Bodies("functions/call").Select(call => (int)call["arguments"]!["delta"]!));
    }

    private static double WeeklyKills(GameDriver game) =>
        game.Finish(() => game.Services.Leaderboards.GetPlayerScoreAsync("weekly_enemy_kills")).Score;

    /// <summary>
    /// Waits until the side has a unit, which relies on the tagged list following the stage, then
    /// deals far more damage than a unit survives. The step afterwards gives the game a frame to
    /// handle the death.
    /// </summary>
    internal static void Slay(GameDriver game, string side)
    {
        var units = game.App.Stage.Tagged(side);
        game.RunUntil(() => units.Count > 0);
        game.App.Run(() => units[0].Require<UnitHealthSystem>().TakeDamage(1e6f));
        game.Step();
    }
}
