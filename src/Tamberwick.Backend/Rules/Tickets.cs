/*
 * Adds to and takes from a player's ticket balance, which is stored as text beside a ledger of
 * tickets granted per week. Both changes read the balance and then write it back, so they need the
 * player's lock and a transaction around them.
 */
using System.Globalization;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Weekly tickets, kept under two cloud keys that the game can read and cannot write.</summary>
internal static class Tickets
{
    public const string BalanceKey = "weeklyTickets";
    public const string LedgerKey = "weeklyTicketLedger";

    /// <summary>What a week's first places win, best first.</summary>
    public static readonly int[] Prizes = [5, 4, 3, 2, 1];

    /// <summary>
    /// Takes the player's lock itself, unlike SpendAsync. The week's ledger entry is replaced but
    /// the balance is added to, so callers must grant each week only once.
    /// </summary>
    public static async Task GrantAsync(Sql sql, string player, Week week, int count)
    {
        await sql.LockPlayerAsync(player);
        var ledger = Wire.Read<Dictionary<string, int>>(await CloudStore.ReadAsync(sql, player, LedgerKey) ?? "{}");
        ledger[week.Id] = count;
        await CloudStore.WriteAsync(sql, player, LedgerKey, Wire.Write(ledger));
        await SetBalanceAsync(sql, player, await BalanceAsync(sql, player) + count);
    }

    /// <summary>The caller holds the player's lock.</summary>
    public static async Task<(bool Spent, int Balance)> SpendAsync(Sql sql, string player, int count)
    {
        var balance = await BalanceAsync(sql, player);
        if (balance < count)
            return (false, balance);

        await SetBalanceAsync(sql, player, balance - count);
        return (true, balance - count);
    }

    /// <summary>
    /// A player without a stored balance has 0.
    /// </summary>
    private static async Task<int> BalanceAsync(Sql sql, string player) =>
        int.Parse(await CloudStore.ReadAsync(sql, player, BalanceKey) ?? "0", CultureInfo.InvariantCulture);

    private static Task SetBalanceAsync(Sql sql, string player, int balance) =>
        CloudStore.WriteAsync(sql, player, BalanceKey, balance.ToString(CultureInfo.InvariantCulture));
}
