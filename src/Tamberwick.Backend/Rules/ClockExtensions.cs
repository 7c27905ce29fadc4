/*
 * Times are whole milliseconds since the Unix epoch, so SQL can compare and order them as plain
 * integers.
 */
namespace Tamberwick.Backend.Rules;

/// <summary>Times as the database holds them.</summary>
internal static class ClockExtensions
{
    public static long Now(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static long Ago(this TimeProvider clock, TimeSpan age) => clock.Now() - (long)age.TotalMilliseconds;
}
