using Tamberwick.Engine.Audio.Synthesis;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Audio;

/// <summary>Reads and checks recipes and scores, and makes clips of them without rendering any.</summary>
public sealed class SoundReader(ContentFolder content, string instrumentsFile)
{
    private readonly Instruments instruments =
        new(content.ReadJson(instrumentsFile, EngineJson.Strict.DictionaryStringToneArray), new Place(instrumentsFile));

    /// <summary>Reads a file of named recipes.</summary>
    public Dictionary<string, AudioClip> ReadEffects(string file) =>
        content.ReadJson(file, EngineJson.Strict.DictionaryStringRecipe).ToDictionary(
            entry => entry.Key,
            entry => entry.Value?.ToClip(entry.Key, instruments, new Place(file, entry.Key))
                ?? throw new ContentException(file, entry.Key, "expected a recipe, found null"));

    public AudioClip ReadMusic(string file) =>
        content.ReadJson(file, EngineJson.Strict.Score)
            .ToClip(Path.GetFileNameWithoutExtension(file), instruments, new Place(file));
}
