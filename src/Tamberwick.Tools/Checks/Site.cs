/*
 * Turns a failed expectation into a message with its file and place, and adds it to the shared
 * Findings; one that holds leaves no trace. The numeric checks add the field to the place through
 * At and end in Expect. Their bounds are inclusive except in Positive, and NaN fails them all.
 */
namespace Tamberwick.Tools.Checks;

/// <summary>A place in a content file, and what can be expected of the fields there.</summary>
public sealed class Site(Findings findings, string file, string place)
{
    /// <summary>
    /// Returns a new site and leaves this one as it is, so a site can be reused for several fields.
    /// "wave 2" and then "gold" give "wave 2, gold".
    /// </summary>
    public Site At(string step) => new(findings, file, place.Length > 0 ? $"{place}, {step}" : step);

    public void Expect(bool holds, string expectation)
    {
        if (!holds)
            findings.Add(new ContentException(file, place, $"expected {expectation}").Message);
    }

    public void Within(string field, float value, float min, float max) =>
        At(field).Expect(value >= min && value <= max, $"{min.ToText()} to {max.ToText()}, found {value.ToText()}");

    public void AtLeast(string field, float value, float min = 0) =>
        At(field).Expect(value >= min, $"at least {min.ToText()}, found {value.ToText()}");

    public void Positive(string field, float value) =>
        At(field).Expect(value > 0, $"more than 0, found {value.ToText()}");
}
