using Tamberwick.Backend.Rules;
using Tamberwick.Backend.Storage;

namespace Tamberwick.Server.Load;

/// <summary>Fills the database in bulk: everyone gets a record, some tickets and a score on both boards.</summary>
internal static class Population
{
    /// <summary>About the size of a seasoned player's record.</summary>
    public static readonly string Record = new Random(1).GetHexString(1500);

    // Most runs end near the same waves, so thousands tie; kills are spread over a long tail.
    public static int Wave(Random random) => LogNormal(random, median: 14, spread: 0.55);

    public static Task FillAsync(Database database, int players) => database.RunAsync(async sql =>
    {
        await sql.ExecuteAsync(
            """
            INSERT INTO players (id, name, created_at)
            SELECT upper(left(md5(n::text), 16)), 'Player' || n, 0
            FROM generate_series((SELECT COUNT(*) + 1 FROM players), @players) AS n;
            INSERT INTO cloud_values (player_id, key, value) SELECT id, 'GameDataBlob', @Record FROM players;
            INSERT INTO cloud_values (player_id, key, value) SELECT id, 'weeklyTickets', '5' FROM players
            """,
            new { players, Record });

        var ids = (await sql.ListAsync<string>("SELECT id FROM players")).ToArray();
        var random = new Random(1);
        await FillAsync(sql, Board.Endless, ids, () => Wave(random));
        await FillAsync(sql, Board.WeeklyKills(Week.Of(DateTimeOffset.UtcNow)), ids, () => LogNormal(random, 900, 1.2));

        // As a database that has been running for a while would be.
        await sql.ExecuteAsync("VACUUM ANALYZE players, credentials, sign_ins, cloud_values, scores, score_bands");
        return await sql.ExecuteAsync("CHECKPOINT;");
    });

    private static Task FillAsync(Sql sql, Board board, string[] ids, Func<int> nextScore)
    {
        var scores = Array.ConvertAll(ids, _ => nextScore());
        return sql.ExecuteAsync(
            """
            INSERT INTO scores SELECT id, @Name, @Period, score, band, n
            FROM unnest(@ids, @scores, @bands) WITH ORDINALITY AS seeded (id, score, band, n);
            INSERT INTO score_bands SELECT board, period, band, COUNT(*) FROM scores
            WHERE board = @Name GROUP BY board, period, band
            """,
            new { board.Name, board.Period, ids, scores, bands = Array.ConvertAll(scores, Board.BandOf) });
    }

    private static int LogNormal(Random random, double median, double spread)
    {
        var normal = Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(Math.Tau * random.NextDouble());
        return (int)Math.Ceiling(median * Math.Exp(spread * normal));
    }
}
