using System.Globalization;

namespace Tamberwick.Backend.Rules;

/// <summary>Seven days from a Monday, 00:00 UTC, counted from the calendar's first day, which is a Monday.</summary>
internal readonly record struct Week(int Number)
{
    private const string IdFormat = "yyyy-MM-dd";

    /// <summary>The date of its Monday: the week's key in ledgers and its version of the weekly board.</summary>
    public string Id => Monday.ToString(IdFormat, CultureInfo.InvariantCulture);

    public DateTimeOffset End => new(Monday.AddDays(7), TimeOnly.MinValue, TimeSpan.Zero);

    private DateOnly Monday => DateOnly.FromDayNumber(Number * 7);

    public static Week Of(DateTimeOffset time) => new(DateOnly.FromDateTime(time.UtcDateTime).DayNumber / 7);

    public static Week? FromId(string id) =>
        DateOnly.TryParseExact(id, IdFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        && day.DayOfWeek == DayOfWeek.Monday
            ? new(day.DayNumber / 7)
            : null;
}
