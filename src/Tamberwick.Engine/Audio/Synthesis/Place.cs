/*
 * Carries a file name and a growing path through the readers of a sound, so that a value outside
 * its range is thrown as an error naming both.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>Where in a sound file we are reading, so that a mistake can be pointed at.</summary>
internal readonly record struct Place(string File, string Path = "")
{
    public Place At(string step) => this with { Path = Path.Length > 0 ? $"{Path}, {step}" : step };

    public ContentException Mistake(string problem) => new(File, Path, problem);

    /// <summary>
    /// Both bounds are allowed. The field name is the text of the caller's argument in camel case,
    /// so a check of Length reports "length".
    /// </summary>
    public void Expect(float value, float min, float max, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value < min || value > max)
        {
            throw At(JsonNamingPolicy.CamelCase.ConvertName(field))
                .Mistake(FormattableString.Invariant($"expected {min} to {max}, found {value}"));
        }
    }

    /// <summary>
    /// The field is passed on, since Expect would otherwise report its own argument, "value".
    /// </summary>
    public void ExpectEach(
        float[] values, float min, float max, [CallerArgumentExpression(nameof(values))] string field = "")
    {
        foreach (var value in values)
            Expect(value, min, max, field);
    }
}
