/*
 * Checks one event sent by a player and adds it, with the backend's time, as a row that holds the
 * parameters as raw JSON text.
 */
using System.Text.Json;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Keeps the game's events for the operator to query.</summary>
internal sealed class Analytics(Database database, TimeProvider clock)
{
    private const int MaxParametersLength = 1024;

    public async Task<Nothing> RecordAsync(string player, RecordedEvent recorded)
    {
        Require.Line(recorded.Name, 64, "An event's name");
        var parameters = recorded.Parameters.GetRawText();
        // The order matters: EnumerateObject throws on anything but an object, so the kind is
        // tested before it. The length is that of the raw text, spaces included. An empty object
        // passes, while a nested object, an array, true or null as a value is refused.
        Require.That(
            parameters.Length <= MaxParametersLength
            && recorded.Parameters.ValueKind == JsonValueKind.Object
            && recorded.Parameters.EnumerateObject()
                .All(parameter => parameter.Value.ValueKind is JsonValueKind.Number or JsonValueKind.String),
            "An event's parameters must be a few numbers and texts.");

        await database.RunAsync(sql => sql.ExecuteAsync(
            "INSERT INTO analytics_events VALUES (@player, @Name, @parameters, @now)",
            new { player, recorded.Name, parameters, now = clock.Now() }));
        return new();
    }
}
