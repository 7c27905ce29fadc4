using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tamberwick.Game.Persistence;

// The stored text: one compact JSON object, the same in the file and in the cloud.
public sealed partial class SaveGameData
{
    private static readonly JsonTypeInfo<SaveGameData> Format = new SaveJson(new JsonSerializerOptions
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    }).SaveGameData;

    /// <summary>Reads a stored text. Absent members keep a new game's values; an empty text holds no record.</summary>
    /// <exception cref="JsonException">The text is not a record.</exception>
    public static SaveGameData? FromText(string text)
    {
        var record = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, Format);
        record?.CheckShape();
        return record;
    }

    public string ToText() => JsonSerializer.Serialize(this, Format);

    // What the reader lets through, but the game would trip over later.
    private void CheckShape()
    {
        if (missionStatuses.Length != MissionCount)
            throw new JsonException($"A record has {MissionCount} missions, not {missionStatuses.Length}.");

        var levels = completedChallenges.Concat(completedDifficultChallenges).Concat(completedHardcoreChallenges);
        if (levels.Any(level => level.Value is null))
            throw new JsonException("A level's challenges are null.");
    }
}

// Generated, so that the launch reads the record without reflection.
[JsonSerializable(typeof(SaveGameData))]
internal sealed partial class SaveJson : JsonSerializerContext;
