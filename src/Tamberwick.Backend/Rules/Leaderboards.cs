/*
 * Checks what a client asks of the endless and weekly boards, then reads or writes them through
 * the database. Clients can add scores to the endless board only; the weekly one is just read
 * here. A board's name is resolved by Running to the board now open, or by Ended to a past week,
 * and both refuse what they don't know as not found.
 */
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>What a client may do with the two boards.</summary>
internal sealed class Leaderboards(Database database, TimeProvider clock, Calendar calendar)
{
    private const int MaxWave = 10_000;
    private const int MaxOffset = 10_000;
    private const int MaxPage = 100;
    private const int ListedWeeks = 8;

    public async Task<LeaderboardEntry> AddScoreAsync(string player, NewScore request)
    {
        var board = Running(request.Board);
        if (board != Board.Endless)
            throw new BackendException(BackendError.Forbidden, "Only the backend writes to this board.");
        Require.InRange(request.Score, 1, MaxWave, "A score");

        await database.TransactAsync(async sql =>
        {
            await sql.LockPlayerAsync(player);
            // The cast loses nothing, since the range check lets through only whole numbers from 1
            // to 10,000.
            return await board.RaiseAsync(sql, player, clock.Now(), _ => (int)request.Score);
        });
        return await database.RunAsync(sql => board.EntryAsync(sql, player));
    }

    public async Task<LeaderboardPage> GetScoresAsync(string _, PageQuery query)
    {
        Require.InRange(query.Offset, 0, MaxOffset, "The offset");
        Require.InRange(query.Limit, 1, MaxPage, "The limit");
        var board = query.VersionId is null ? Running(query.Board) : Ended(query.Board, query.VersionId);
        return new(await database.RunAsync(sql => board.PageAsync(sql, query.Offset, query.Limit)));
    }

    public Task<LeaderboardEntry> GetOwnScoreAsync(string player, BoardQuery query) =>
        database.RunAsync(sql => Running(query.Board).EntryAsync(sql, player));

    public async Task<LeaderboardVersions> GetVersionsAsync(string _, BoardQuery query)
    {
        var board = Running(query.Board);
        if (board == Board.Endless)
            return new(null, []);

        // With week 100 open this looks at weeks 92 to 99, newest first, and leaves out those
        // without a row in score_bands.
        var played = await database.RunAsync(sql => sql.ListAsync<int>(
            """
            SELECT DISTINCT period FROM score_bands
            WHERE board = @Name AND period < @Period AND period >= @oldest ORDER BY period DESC
            """,
            new { board.Name, board.Period, oldest = board.Period - ListedWeeks }));
        return new(new Week(board.Period).End, played.ConvertAll(period => new Week(period).Id));
    }

    private Board Running(string name) => name switch
    {
        Board.EndlessName => Board.Endless,
        Board.WeeklyKillsName => Board.WeeklyKills(calendar.OpenWeek),
        _ => throw new BackendException(BackendError.NotFound, "There is no such board."),
    };

    /// <summary>
    /// The endless board has no versions, so any id is refused for it. For the weekly board the id
    /// must be the date of a Monday before the open week; the open week itself is reached by
    /// sending no version.
    /// </summary>
    private Board Ended(string name, string versionId) =>
        name == Board.WeeklyKillsName && Week.FromId(versionId) is { } week && week.Number < calendar.OpenWeek.Number
            ? Board.WeeklyKills(week)
            : throw new BackendException(BackendError.NotFound, "The board has no such version.");
}
