/*
 * Feeds faulty JSON to the content reader and checks that the error names the file and the place
 * of the mistake.
 */
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests.Storage;

public sealed class ContentFolderTests
{
    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("null", "expected a value")]
    [InlineData("{ \"name\": \"Bow\",\n \"day\": 3 }", "line 2, $.day")]
    [InlineData("""{ "name": "Bow", "day": "Someday" }""", "$.day")]
    [InlineData("""{ "name": null, "day": "Monday" }""", "$.name")]
    [InlineData("""{ "name": "Bow", "name": "Axe", "day": "Monday" }""", "name")]
    [InlineData("""{ "name": "Bow", "day": "Monday", "prise": 3 }""", "prise")]
    [InlineData("""{ "name": "Bow" }""", "day")]
    public void A_mistake_is_reported_with_its_file_and_place(string? json, string expected)
    {
        using var app = new TestApp();
        if (json is not null)
            app.WriteContent("offer.json", json);

        var error = Assert.Throws<ContentException>(() => app.App.Settings.Content.ReadJson<Offer>("offer.json"));
        Assert.StartsWith("offer.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    private sealed record Offer(string Name, DayOfWeek Day);
}
