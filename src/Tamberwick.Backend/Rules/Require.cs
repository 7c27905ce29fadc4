using System.Diagnostics.CodeAnalysis;
using Tamberwick.Services.Online;

namespace Tamberwick.Backend.Rules;

/// <summary>Checks on what a client sent; each refuses the call as invalid.</summary>
internal static class Require
{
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

    private static bool BreaksLine(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
