using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Tamberwick.Services.Online;

namespace Tamberwick.Backend.Rules;

/// <summary>Checks on what a client sent; each refuses the call as invalid.</summary>
internal static class Require
{
    private const int MostMarksOnOne = 4;

    /// <summary>Characters that are letters or symbols by their kind but draw nothing: fillers and blanks.</summary>
    private static readonly SearchValues<char> blank = SearchValues.Create("\u115F\u1160\u2800\u3164\uFFA0");

    public static void That([DoesNotReturnIf(false)] bool condition, string rule)
    {
        if (!condition)
            throw new BackendException(BackendError.Invalid, rule);
    }

    public static void InRange(double value, int min, int max, string what) => That(
        value >= min && value <= max && double.IsInteger(value), $"{what} must be a whole number, {min} to {max}.");

    /// <summary>A name or key: short, visible and on one line.</summary>
    public static void Line([NotNull] string? text, int maxLength, string what) => That(
        !string.IsNullOrWhiteSpace(text) && text.Length <= maxLength && !text.Any(BreaksLine),
        $"{what} must be one line of 1 to {maxLength} characters.");

    /// <summary>
    /// A player's name: a line that shows at least one letter, digit or symbol, and no character under a pile of
    /// marks, which would spill out of the rows that show it.
    /// </summary>
    public static void Name([NotNull] string? text, int maxLength, string what)
    {
        Line(text, maxLength, what);
        var (shows, marks) = (false, 0);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            That(Rune.DecodeFromUtf16(rest, out var rune, out var used) == OperationStatus.Done,
                $"{what} must be whole characters.");
            rest = rest[used..];
            if (IsMark(rune))
            {
                That(++marks <= MostMarksOnOne,
                    $"{what} may put at most {MostMarksOnOne} accents or marks on one character.");
            }
            else if (!IsFormat(rune))
            {
                (shows, marks) = (shows || Shows(rune), 0);
            }
        }

        That(shows, $"{what} must show at least one letter, digit or symbol.");
    }

    private static bool BreaksLine(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Joiners, direction marks, soft hyphens, tags and the like, which take no place of their own.</summary>
    private static bool IsFormat(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    private static bool Shows(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.SpaceSeparator or UnicodeCategory.Control or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => false,
        _ => !(rune.IsBmp && blank.Contains((char)rune.Value)) && rune.Value != 0x1D159,
    };
}
