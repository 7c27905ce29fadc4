/*
 * Runs the functions that the game calls by name, each in one transaction that also stores its
 * result under the player and the call's id. CallAsync takes its locks, looks for a stored result
 * and only without one lets RunAsync pick the function. A resend therefore gets the first answer
 * back, and nothing is counted or spent twice.
 */
using System.Text.Json;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>What the game calls by name. A result is stored with its effect, for a resend to find.</summary>
internal sealed class ServerFunctions(Database database, TimeProvider clock)
{
    private const int MaxKillsAtOnce = 100_000;

    /// <param name="bounded">Whether the kills it adds are held to the rate at which the game can slay.</param>
    public Task<FunctionResult> CallAsync(string player, FunctionCall call, bool bounded) =>
        database.TransactAsync(async sql =>
        {
            var week = await Calendar.HoldAsync(sql);
            // Locked before the lookup, so that of two copies of one call the second waits and
            // then finds the first one's result.
            await sql.LockPlayerAsync(player);

            var id = call.Id.ToString("N");
            var result = await sql.FirstAsync<string>(
                "SELECT result FROM function_calls WHERE player_id = @player AND id = @id", new { player, id });
            // The id alone decides: a call that reuses one gets the old result, whatever its name
            // and arguments. If the function throws, its effect is rolled back and no result is
            // stored, so the same id can be tried again.
            if (result is null)
            {
                result = Wire.Write(await RunAsync(sql, player, week, call, bounded));
                await sql.ExecuteAsync(
                    "INSERT INTO function_calls VALUES (@player, @id, @result, @now)",
                    new { player, id, result, now = clock.Now() });
            }

            return new FunctionResult(JsonElement.Parse(result));
        });

    private async Task<object> RunAsync(Sql sql, string player, Week week, FunctionCall call, bool bounded) =>
        call.Name switch
        {
            "IncrementWeeklyKill" => await AddKillsAsync(sql, player, week, Read<Kills>(call).Delta, bounded),
            "SpendWeeklyTickets" => await SpendAsync(sql, player, Read<Spend>(call).Count),
            "HelloName" => Greet(Read<PlayerName>(call).Name),
            _ => throw new BackendException(BackendError.NotFound, "There is no such function."),
        };

    private static T Read<T>(FunctionCall call) => Wire.Read<T>(call.Arguments.GetRawText());

    private async Task<object> AddKillsAsync(Sql sql, string player, Week week, int delta, bool bounded)
    {
        Require.InRange(delta, 1, MaxKillsAtOnce, "The number of kills");
        // This may come down to 0 when the allowance is used up; the call still succeeds and
        // reports 0 as counted.
        if (bounded)
            delta = await KillAllowance.TakeAsync(sql, player, clock.Now(), delta);
        // Added as long and then capped, so a total near the limit stops at 2,147,483,647 and
        // doesn't wrap round to a negative number.
        var weeklyKills = await Board.WeeklyKills(week)
            .RaiseAsync(sql, player, clock.Now(), kills => int.CreateSaturating((long)kills + delta));

        // What was counted, so that the game keeps the rest for later; older games read only the total.
        return new { weeklyKills, counted = delta };
    }

    private static async Task<object> SpendAsync(Sql sql, string player, int count)
    {
        // A negative count would pass the balance check and add tickets, so it must be refused
        // here.
        Require.InRange(count, 1, int.MaxValue, "The number of tickets");
        var (ok, balance) = await Tickets.SpendAsync(sql, player, count);
        // Too few tickets is an ordinary result, so it is stored too: a resend hears the same
        // refusal even if tickets have come in since.
        return new { ok, reason = ok ? "" : "insufficient", balance };
    }

    private static object Greet(string name)
    {
        Require.Line(name, 100, "The name");
        return new { welcomeMessage = $"Hello, {name}. Welcome to Tamberwick!" };
    }

    private sealed record Kills(int Delta);

    private sealed record Spend(int Count);
}
