namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>
/// Reads music written like <c>C4 - E4+G4 . | x o x o</c>. The steps of a bar share its time evenly. A step is a note
/// (<c>F#4</c>, <c>Bb2</c>), a chord joined by <c>+</c>, a hard or soft drum stroke (<c>x</c>, <c>o</c>), a rest
/// (<c>.</c>), or <c>-</c>, which holds the step before it.
/// </summary>
internal static class Notation
{
    private const string Semitones = "C D EF G A B";
    private const float SoftStroke = 0.45f;

    public static string[] Bars(string text) => text.Split('|');

    public static List<Note> Read(string[] bars, float barLength, Place place)
    {
        var notes = new List<Note>();
        var firstHeld = 0;
        foreach (var (bar, text) in bars.Index())
        {
            var here = place.At($"bar {bar + 1}");
            var steps = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (steps.Length == 0)
                throw here.Mistake("expected notes or a rest");

            var length = barLength / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    for (var i = firstHeld; i < notes.Count; i++)
                        notes[i] = notes[i] with { Length = notes[i].Length + length };
                    continue;
                }

                firstHeld = notes.Count;
                notes.AddRange(Strike(step, new Note(bar * barLength + index * length, length), here));
            }
        }

        return notes;
    }

    private static IEnumerable<Note> Strike(string step, Note note, Place place) => step switch
    {
        "." => [],
        "x" => [note],
        "o" => [note with { Gain = SoftStroke }],
        _ => step.Split('+').Select(name => note with { Frequency = Frequency(name, place) }),
    };

    private static float Frequency(string name, Place place)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '8'])
            throw place.Mistake($"expected a note such as C4, F#3 or Bb5, found \"{name}\"");

        var shift = sign switch { "#" => 1, "b" => -1, _ => 0 };
        var aboveConcertA = Semitones.IndexOf(letter) + shift - Semitones.IndexOf('A') + 12 * (name[^1] - '4');
        return 440 * MathF.Pow(2, aboveConcertA / 12f);
    }
}
