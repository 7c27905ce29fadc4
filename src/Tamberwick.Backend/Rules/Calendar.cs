using Tamberwick.Backend.Storage;

namespace Tamberwick.Backend.Rules;

/// <summary>Turns the week: the first call after a Monday's midnight, however late, pays the winners.</summary>
/// <remarks>
/// The database names the one week that is open. Kills only ever go to that week, and it is paid and closed in one
/// transaction, so neither several servers nor a clock that is put back can pay a week twice or add to a paid one.
/// </remarks>
internal sealed class Calendar(Database database, TimeProvider clock)
{
    private const string Lock = "calendar";

    private volatile int lastSeen = -1;

    /// <summary>The open week, as of the last <see cref="CatchUpAsync"/>.</summary>
    public Week OpenWeek => new(lastSeen);

    /// <summary>The open week, kept open until the transaction ends. Call before taking a player's lock.</summary>
    public static async Task<Week> HoldAsync(Sql sql)
    {
        await sql.LockAsync(Lock, shared: true);
        return await ReadAsync(sql);
    }

    public async Task CatchUpAsync()
    {
        var now = Week.Of(clock.GetUtcNow());
        if (now.Number > lastSeen)
            lastSeen = (await database.TransactAsync(sql => TurnAsync(sql, now))).Number;
    }

    private static async Task<Week> TurnAsync(Sql sql, Week now)
    {
        await sql.LockAsync(Lock);
        var open = await ReadAsync(sql);
        if (open.Number >= now.Number)
            return open;

        foreach (var winner in await Board.WeeklyKills(open).PageAsync(sql, 0, Tickets.Prizes.Length))
            await Tickets.GrantAsync(sql, winner.PlayerId, open, Tickets.Prizes[winner.Rank]);
        await sql.ExecuteAsync("UPDATE calendar SET open_week = @week", new { week = now.Number });
        return now;
    }

    private static async Task<Week> ReadAsync(Sql sql) =>
        new(await sql.FirstAsync<int>("SELECT open_week FROM calendar"));
}
