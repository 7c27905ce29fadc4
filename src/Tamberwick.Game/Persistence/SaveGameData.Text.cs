using System.Text.Json;

namespace Tamberwick.Game.Persistence;

// The stored text: one compact JSON object, the same in the file and in the cloud.
public sealed partial class SaveGameData
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>Reads a stored text. Absent members keep a new game's values; an empty text holds no record.</summary>
    /// <exception cref="JsonException">The text is not a record.</exception>
    public static SaveGameData? FromText(string text)
    {
        var record = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<SaveGameData>(text, Format);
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
