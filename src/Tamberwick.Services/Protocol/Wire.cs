/*
 * Turns messages into JSON and back with one shared set of options, so both directions agree on
 * names and strictness.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberwick.Services.Protocol;

/// <summary>The JSON of requests and replies. Unknown members pass, so that old games can meet new servers.</summary>
public static class Wire
{
    /// <summary>
    /// A constructor parameter without a default must be present: {"values":{}} reads as
    /// CloudValues with null Revisions, while {} fails. Enums are written by name, so renaming a
    /// member changes the wire.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        MaxDepth = 16,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Write<T>(T message) => JsonSerializer.Serialize(message, Options);

    public static JsonElement ToElement<T>(T message) => JsonSerializer.SerializeToElement(message, Options);

    /// <summary>
    /// The JSON text null would otherwise come back as a null reference.
    /// </summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("Expected a value, found null.");
}
