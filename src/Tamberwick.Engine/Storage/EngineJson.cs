using System.Text.Json.Serialization;
using Tamberwick.Engine.Audio.Synthesis;

namespace Tamberwick.Engine.Storage;

/// <summary>The engine's own files, read with the strict options through generated code.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, Tone[]>))]
[JsonSerializable(typeof(Dictionary<string, Recipe>))]
[JsonSerializable(typeof(Score))]
internal sealed partial class EngineJson : JsonSerializerContext
{
    public static EngineJson Strict { get; } = new(ContentFolder.StrictOptions());
}
