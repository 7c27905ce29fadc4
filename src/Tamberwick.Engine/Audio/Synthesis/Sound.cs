namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>What effects and music both say about the finished clip.</summary>
internal abstract class Sound
{
    /// <summary>The level, in decibels, that the clip is brought to however it was put together.</summary>
    public required float Loudness { get; init; }

    /// <summary>How much reverb there is, from 0 to 1.</summary>
    public float Room { get; set; }

    public bool Loop { get; set; }

    protected AudioClip ToClip(string name, float length, IReadOnlyList<Line> lines, Place place)
    {
        place.Expect(Loudness, -60, 0);
        place.Expect(Room, 0, 1);
        return lines.Any(line => line.Instrument.Length > 0 && line.Notes.Count > 0)
            ? Synthesiser.Clip(name, this, length, lines)
            : throw place.Mistake("expected something to play");
    }
}
