using Tamberwick.Backend.Storage;

namespace Tamberwick.Backend.Rules;

/// <summary>
/// How many kills a player may add over the network: a store that fills at a steady rate, up to a few minutes' worth,
/// and is drawn on by each call. Kills beyond it are not counted, and the call is answered as usual, so that the
/// game never sends them again.
/// </summary>
/// <remarks>
/// The fastest play seen clears whole waves at 16 kills a second and keeps up 6 a second over a run; the store fills
/// at a few times that. It is kept as the moment at which it will be full again, which each call moves on by what it
/// takes, so that it holds across restarts and between servers that share a database.
/// </remarks>
internal static class KillAllowance
{
    public const int PerSecond = 20;

    /// <summary>Five minutes at the full rate: more than the kills of the longest run that was played.</summary>
    public const int Most = 6_000;

    private const long MillisecondsEach = 1000 / PerSecond;

    /// <summary>Takes up to so many kills and gives how many it took. The caller holds the player's lock.</summary>
    public static async Task<int> TakeAsync(Sql sql, string player, long now, int wanted)
    {
        var fullAt = Math.Max(now, await sql.FirstAsync<long?>(
            "SELECT full_at FROM kill_allowances WHERE player_id = @player", new { player }) ?? now);
        var left = Most - (int)Math.Min(Most, (fullAt - now + MillisecondsEach - 1) / MillisecondsEach);
        var taken = Math.Min(wanted, left);
        if (taken > 0)
        {
            await sql.ExecuteAsync(
                """
                INSERT INTO kill_allowances VALUES (@player, @fullAt)
                ON CONFLICT (player_id) DO UPDATE SET full_at = excluded.full_at
                """,
                new { player, fullAt = fullAt + (taken * MillisecondsEach) });
        }

        return taken;
    }
}
