namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>One layer of a sound: an oscillator, its filters and its envelope. Times are in seconds.</summary>
internal sealed record Tone
{
    public Wave Wave { get; set; }

    /// <summary>Points that the pitch glides through: in hertz, or in multiples of the note being played.</summary>
    public float[] Pitch { get; set; } = [];

    /// <summary>Further pitches, as multiples of the first. Each is quieter and dies sooner, as on a bell.</summary>
    public float[] Overtones { get; set; } = [];

    /// <summary>Points that the filter's cut-off glides through, in hertz.</summary>
    public float[] LowPass { get; set; } = [];

    public float[] BandPass { get; set; } = [];

    public float[] HighPass { get; set; } = [];

    public float Resonance { get; set; } = 0.7f;

    /// <summary>How long pitch and filters take over their points. Zero is the whole tone.</summary>
    public float Sweep { get; set; }

    public float Start { get; set; }

    public float Attack { get; set; } = 0.002f;

    public float Hold { get; set; }

    /// <summary>Whether the tone is held for as long as its note, like a flute and unlike a harp.</summary>
    public bool Sustained { get; set; }

    public float Decay { get; set; } = 0.2f;

    public Wobble Vibrato { get; set; } = new(0, 0);

    public Wobble Tremolo { get; set; } = new(0, 0);

    /// <summary>Frequency modulation that dies with the tone. Its rate is a multiple of the pitch.</summary>
    public Wobble Clang { get; set; } = new(0, 0);

    /// <summary>How hard the tone is pushed into distortion.</summary>
    public float Drive { get; set; }

    /// <summary>The height of the tone's peak, whatever its wave and filters.</summary>
    public float Gain { get; set; } = 1;

    public float Pan { get; set; }

    public Repeat Repeat { get; set; } = new(1, 0);

    public void Check(Place place)
    {
        if (Wave != Wave.Noise && Pitch.Length == 0)
            throw place.Mistake("expected a pitch");

        place.ExpectEach(Pitch, 0.1f, 16000);
        place.ExpectEach(Overtones, 0.1f, 32);
        place.ExpectEach(LowPass, 20, 20000);
        place.ExpectEach(BandPass, 20, 20000);
        place.ExpectEach(HighPass, 20, 20000);
        place.Expect(Resonance, 0.3f, 30);
        place.Expect(Sweep, 0, 10);
        place.Expect(Start, 0, 10);
        place.Expect(Attack, 0.0005f, 10);
        place.Expect(Hold, 0, 10);
        place.Expect(Decay, 0.005f, 10);
        place.Expect(Drive, 0, 20);
        place.Expect(Gain, 0.001f, 4);
        place.Expect(Pan, -1, 1);
        Vibrato.Check(place.At("vibrato"), maxDepth: 0.9f);
        Tremolo.Check(place.At("tremolo"), maxDepth: 1);
        Clang.Check(place.At("clang"), maxDepth: 20);
        Repeat.Check(place.At("repeat"));
    }
}

internal enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>A regular swing of pitch or volume.</summary>
internal sealed record Wobble(float Rate, float Depth)
{
    public float At(double time) => Depth == 0 ? 0 : Depth * (float)Math.Sin(Math.Tau * Rate * time);

    public void Check(Place place, float maxDepth)
    {
        place.Expect(Rate, 0, 500);
        place.Expect(Depth, 0, maxDepth);
    }
}

/// <summary>Sounds a tone several times, scaling gain and pitch each time. Scatter makes it irregular.</summary>
internal sealed record Repeat(int Times, float Every, float Gain = 1, float Pitch = 1, float Scatter = 0)
{
    public void Check(Place place)
    {
        place.Expect(Times, 1, 64);
        place.Expect(Every, 0, 10);
        place.Expect(Gain, 0.1f, 2);
        place.Expect(Pitch, 0.25f, 4);
        place.Expect(Scatter, 0, 0.9f);
    }
}
