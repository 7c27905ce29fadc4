/*
 * Lays sections end to end in the order of Form and turns each track into one Line for the
 * inherited ToClip. A track's rows are repeated as text to fill a section, read into notes once,
 * then copied to every start of the sections they are written for. Tempo and BarsPerSection are
 * checked first, because bar and section lengths are worked out from them.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>A piece of music in bars of four beats: tracks that play named sections in a given order.</summary>
internal sealed class Score : Sound
{
    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    public required int BarsPerSection { get; init; }

    public required string[] Form { get; init; }

    public required Track[] Tracks { get; init; }

    /// <summary>
    /// At 120 beats a minute a bar lasts 240 / 120 = 2 seconds.
    /// </summary>
    private float BarLength => 4 * 60 / Tempo;

    private float SectionLength => BarsPerSection * BarLength;

    public AudioClip ToClip(string name, Instruments instruments, Place place)
    {
        place.Expect(Tempo, 30, 300);
        place.Expect(BarsPerSection, 1, 32);
        var lines = Tracks.Select((track, i) => ToLine(track, instruments, place.At($"track {i + 1}")));
        return ToClip(name, Form.Length * SectionLength, [.. lines], place);
    }

    private Line ToLine(Track track, Instruments instruments, Place place)
    {
        track.Check(place);
        var notes = new List<Note>();
        foreach (var (sections, rows) in track.Plays)
        {
            var phrase = ReadPhrase(rows, place.At(sections));
            foreach (var start in sections.Split(' ').SelectMany(section => StartsOf(section, place)))
                notes.AddRange(phrase.Select(note => note with { Start = start + note.Start }));
        }

        return new Line(instruments.Find(track.Instrument, place), notes, track.Gain, track.Pan);
    }

    private List<Note> ReadPhrase(string[] rows, Place place)
    {
        var bars = Notation.Bars(string.Join('|', rows));
        // With 8 bars to a section, 2 bars are played four times and 3 are refused. Splitting
        // gives at least one bar, so this never divides by zero.
        if (BarsPerSection % bars.Length != 0)
            throw place.Mistake($"expected bars that fill a section of {BarsPerSection} evenly, found {bars.Length}");

        // Repeating before reading lets a hold at the start of one round lengthen the last note of
        // the round before.
        var repeated = Enumerable.Repeat(bars, BarsPerSection / bars.Length).SelectMany(round => round);
        return Notation.Read([.. repeated], BarLength, place);
    }

    /// <summary>
    /// In the form A B A with sections of 16 seconds, A starts at 0 and 32.
    /// </summary>
    private IEnumerable<float> StartsOf(string section, Place place) =>
        Form.Contains(section)
            ? Form.Index().Where(entry => entry.Item == section).Select(entry => entry.Index * SectionLength)
            : throw place.Mistake($"expected a section of the form, found \"{section}\"");
}

/// <summary>One player. Each key of <paramref name="Plays"/> names the sections in which its bars are played.</summary>
internal sealed record Track(string Instrument, Dictionary<string, string[]> Plays, float Gain = 1, float Pan = 0)
{
    public void Check(Place place)
    {
        place.Expect(Gain, 0.001f, 4);
        place.Expect(Pan, -1, 1);
    }
}
