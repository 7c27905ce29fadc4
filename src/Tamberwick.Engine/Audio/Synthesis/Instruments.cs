/*
 * Checks all layers on construction, so that Find only hands out stacks that have passed.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>The named stacks of tones that scores and tunes are played on.</summary>
internal sealed class Instruments
{
    private readonly Dictionary<string, Tone[]> byName;

    public Instruments(Dictionary<string, Tone[]> byName, Place place)
    {
        this.byName = byName;
        foreach (var (name, tones) in byName)
        {
            // A null read from JSON fails this pattern just as an empty array does.
            if (tones is not { Length: > 0 })
                throw place.At(name).Mistake("expected at least one layer");
            for (var i = 0; i < tones.Length; i++)
                tones[i].Check(place.At(name).At($"layer {i + 1}"));
        }
    }

    /// <summary>
    /// An unknown name is reported at the caller's place, where it was used, along with the names
    /// that exist.
    /// </summary>
    public Tone[] Find(string name, Place place) =>
        byName.GetValueOrDefault(name)
        ?? throw place.Mistake($"expected an instrument ({string.Join(", ", byName.Keys)}), found \"{name}\"");
}
