using System.Globalization;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>A moment as a text in the preferences, the same in every country.</summary>
public static class StoredTime
{
    private const string Form = "O";

    // Earlier versions wrote UTC as the device's country writes dates.
    private static readonly string[] olderForms =
    [
        .. from date in new[] { "M/d/yyyy", "d/M/yyyy", "d.M.yyyy", "d-M-yyyy", "yyyy/M/d", "yyyy-M-d" }
           from time in new[] { "H:mm:ss", "h:mm:ss tt", "H.mm.ss" }
           select $"{date} {time}",
    ];

    public static string Write(DateTimeOffset time) => time.UtcDateTime.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>The moment in a text, or null when it cannot be read.</summary>
    /// <param name="latestLikely">Settles whether an older text has the day or the month first.</param>
    public static DateTimeOffset? Read(string text, DateTimeOffset latestLikely) =>
        Parse(text, Form) ?? olderForms.Select(form => Parse(text, form)).Where(time => time <= latestLikely).Max();

    private static DateTimeOffset? Parse(string text, string form) => DateTimeOffset.TryParseExact(
        text, form, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time) ? time : null;
}
