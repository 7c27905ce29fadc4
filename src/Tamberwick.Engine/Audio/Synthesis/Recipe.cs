/*
 * Turns an effect into one clip by checking its values, making its layers one line and each tune
 * another, and handing them all to the ToClip that it inherits.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>A sound effect: layers of tones, short tunes, or both.</summary>
internal sealed class Recipe : Sound
{
    public required float Length { get; init; }

    public Tone[] Layers { get; set; } = [];

    public Tune[] Tunes { get; set; } = [];

    public AudioClip ToClip(string name, Instruments instruments, Place place)
    {
        place.Expect(Length, 0.02f, 10);
        for (var i = 0; i < Layers.Length; i++)
            Layers[i].Check(place.At($"layer {i + 1}"));

        var tunes = Tunes.Select((tune, i) => tune.ToLine(instruments, place.At($"tune {i + 1}")));
        // The layers are struck once at 0 with no length, so they keep their written pitch, and a
        // sustained layer lasts only through its attack, hold and decay. Spreading the tunes is
        // what runs their checks.
        return ToClip(name, Length, [new Line(Layers, [new Note(0, 0)]), .. tunes], place);
    }
}

/// <summary>A few bars on an instrument, each lasting <paramref name="Bar"/> seconds.</summary>
internal sealed record Tune(string Instrument, string Notes, float Bar, float Gain = 1)
{
    public Line ToLine(Instruments instruments, Place place)
    {
        place.Expect(Bar, 0.02f, 10);
        place.Expect(Gain, 0.001f, 4);
        return new Line(instruments.Find(Instrument, place), Notation.Read(Notation.Bars(Notes), Bar, place), Gain);
    }
}
