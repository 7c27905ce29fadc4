using System.Numerics;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;

namespace Tamberwick.Backend.Rules;

/// <summary>One period of one board. The higher score ranks first and, of equal ones, the earlier.</summary>
/// <remarks>
/// Counting everyone ahead of a player would read half the board. So the board keeps a head count for each band of
/// scores, and a rank is the sum of the higher bands plus those ahead within the player's own.
/// </remarks>
internal sealed record Board(string Name, int Period)
{
    public const string EndlessName = "Endless_Score";
    public const string WeeklyKillsName = "weekly_enemy_kills";

    /// <summary>Scores that agree in so many leading bits share a band: sixteen bands to each doubling.</summary>
    private const int BandBits = 5;

    public static Board Endless { get; } = new(EndlessName, 0);

    public static Board WeeklyKills(Week week) => new(WeeklyKillsName, week.Number);

    /// <summary>A band is named by the highest score that it holds.</summary>
    public static int BandOf(int score) =>
        score | ((1 << Math.Max(0, BitOperations.Log2((uint)score) + 1 - BandBits)) - 1);

    /// <summary>Gives the player's score, changed only if the new one is higher. The caller holds their lock.</summary>
    public async Task<int> RaiseAsync(Sql sql, string player, long now, Func<int, int> newScore)
    {
        var old = await sql.FirstAsync<int>(
            "SELECT score FROM scores WHERE player_id = @player AND board = @Name AND period = @Period",
            new { player, Name, Period });
        var score = newScore(old);
        if (score <= old)
            return old;

        // One command, since others wait for a band from here until the commit. The lower band always comes first,
        // so that two players can't deadlock.
        await sql.ExecuteAsync(
            """
            INSERT INTO scores VALUES (@player, @Name, @Period, @score, @band, @now)
            ON CONFLICT (player_id, board, period)
            DO UPDATE SET score = excluded.score, band = excluded.band, reached_at = excluded.reached_at;

            UPDATE score_bands SET players = players - 1
            WHERE board = @Name AND period = @Period AND band = @oldBand AND @oldBand <> @band;

            INSERT INTO score_bands SELECT @Name, @Period, @band, 1 WHERE @oldBand <> @band
            ON CONFLICT (board, period, band) DO UPDATE SET players = score_bands.players + 1
            """,
            new { player, Name, Period, score, now, band = BandOf(score), oldBand = BandOf(old) });
        return score;
    }

    public async Task<List<LeaderboardEntry>> PageAsync(Sql sql, int offset, int limit)
    {
        var rows = await sql.ListAsync<(string Player, string Name, int Score, long At)>(
            """
            SELECT player_id, (SELECT name FROM players WHERE id = player_id), score, reached_at
            FROM (
                SELECT player_id, score, reached_at FROM scores WHERE board = @Name AND period = @Period
                ORDER BY score DESC, reached_at, player_id LIMIT @limit OFFSET @offset) AS page
            ORDER BY score DESC, reached_at, player_id
            """,
            new { Name, Period, offset, limit });
        return [.. rows.Select((row, index) => Entry(row.Player, row.Name, offset + index, row.Score, row.At))];
    }

    public async Task<LeaderboardEntry> EntryAsync(Sql sql, string player)
    {
        // Each count is one stretch of the rank index; joined by OR they would read the whole board.
        var (name, score, at, rank) = await sql.FirstAsync<(string?, int, long, int)>(
            """
            SELECT name, score, reached_at,
                (SELECT COALESCE(SUM(players), 0) FROM score_bands
                    WHERE board = own.board AND period = own.period AND band > own.band)
                + (SELECT COUNT(*) FROM scores
                    WHERE board = own.board AND period = own.period AND score > own.score AND score <= own.band)
                + (SELECT COUNT(*) FROM scores
                    WHERE board = own.board AND period = own.period AND score = own.score
                        AND (reached_at, player_id) < (own.reached_at, own.player_id))
            FROM scores AS own JOIN players ON id = own.player_id
            WHERE own.player_id = @player AND own.board = @Name AND own.period = @Period
            """,
            new { player, Name, Period });
        return name is null
            ? throw new BackendException(BackendError.NotFound, "The player has no score on this board.")
            : Entry(player, name, rank, score, at);
    }

    private static LeaderboardEntry Entry(string player, string name, int rank, int score, long at) =>
        new(player, name, rank, score, DateTimeOffset.FromUnixTimeMilliseconds(at));
}
