/*
 * Feeds small JSON scores and effect recipes to a SoundReader and checks the clips or the error
 * messages that come back. Each test has a temporary folder of its own, into which ReaderOf writes
 * the instruments and the text under test before it makes the reader. ReadScore and ReadHit wrap
 * the part a test cares about in the rest of a document.
 */
using Tamberwick.Engine.Audio;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests.Audio;

public sealed class SoundReaderTests : IDisposable
{
    /// <summary>
    /// With a single pitch of 1 the pipe sounds at the written note, A4 at 440 Hz. There is no
    /// other instrument, so "oboe" is refused.
    /// </summary>
    private const string Instruments = """{ "pipe": [{ "pitch": [1], "sustained": true, "decay": 0.01 }] }""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_score_plays_its_notes_in_tune_and_in_the_order_of_its_form()
    {
        // The single bar of a is played twice to fill its section of two, and Bb3, alone in its
        // bar, lasts all four beats. Three sections of eight beats at 120 a minute make 24 × 0.5 =
        // 12 seconds.
        var clip = ReadScore("""{ "a": ["A4 - . C#5"], "b": ["Bb3 | - - . ."] }""");
        Assert.Equal(12, clip.Length);
        Assert.False(clip.IsRendered);

        int[] a = [440, 440, 0, 554, 440, 440, 0, 554];
        int[] b = [233, 233, 233, 233, 233, 233, 0, 0];
        int[] beats = [.. a, .. b, .. a];
        Assert.All(beats, (hertz, beat) => Assert.Equal(hertz, Pitch(clip, 0.5f * beat + 0.05f), 3f));
    }

    /// <summary>
    /// Tracks and bars are counted from 1. The key "a c" names two sections, of which the form has
    /// only a.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": ["A4 | H4"] }""", "track 1, a, bar 2: expected a note")]
    [InlineData("""{ "a": ["A4 | "] }""", "track 1, a, bar 2: expected notes or a rest")]
    [InlineData("""{ "a": ["A4 | A4", "A4"] }""", "track 1, a: expected bars that fill a section of 2")]
    [InlineData("""{ "a c": ["A4"] }""", "track 1: expected a section of the form, found \"c\"")]
    [InlineData("""{ "a": ["."] }""", "expected something to play")]
    public void A_mistake_in_a_score_is_pointed_at(string plays, string message) =>
        Assert.StartsWith($"sound.json: {message}", Assert.Throws<ContentException>(() => ReadScore(plays)).Message);

    [Theory]
    [InlineData(""" "layers": [{}]""", "layer 1: expected a pitch")]
    [InlineData(""" "layers": [{ "pitch": [9], "lowPass": [0] }]""", "layer 1, lowPass: expected 20 to 20000, found 0")]
    [InlineData(""" "tunes": [{ "instrument": "oboe", "notes": "x", "bar": 1 }]""", "tune 1: expected an instrument")]
    public void A_mistake_in_a_recipe_is_pointed_at(string body, string message) =>
        Assert.StartsWith($"sound.json: Hit, {message}", Assert.Throws<ContentException>(() => ReadHit(body)).Message);

    [Theory]
    [InlineData(0.01f)]
    [InlineData(3)]
    public void A_recipe_comes_out_at_its_stated_loudness_whatever_its_gains(float gain)
    {
        // Invariant keeps the decimal point in 0.01, as a comma from the machine's culture would
        // break the JSON.
        var clip = ReadHit(FormattableString.Invariant(
            $$""" "layers": [{ "pitch": [500], "hold": 2, "gain": {{gain}} }]"""));

        // A sine in both ears is as many decibels loud as its peak is high, and -20 dB is a tenth.
        Assert.Equal(0.1f, clip.Render().Max(), 0.005f);
        Assert.Equal(0, clip.Render()[^1]);
    }

    private static float Pitch(AudioClip clip, float start)
    {
        const float seconds = 0.4f;
        var left = clip.Render().Where((_, i) => i % 2 == 0)
            .Skip((int)(start * Mixer.SampleRate)).Take((int)(seconds * Mixer.SampleRate)).ToArray();
        // Each rise through zero is one wave. Over 0.4 seconds a count of one is worth 2.5 Hz,
        // which the tolerance of 3 Hz in the test allows for.
        return left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0) / seconds;
    }

    private AudioClip ReadHit(string body) =>
        ReaderOf($$"""{ "Hit": { "length": 1, "loudness": -20, {{body}} } }""").ReadEffects("sound.json")["Hit"];

    private AudioClip ReadScore(string plays) =>
        ReaderOf($$"""
            { "tempo": 120, "barsPerSection": 2, "form": ["a", "b", "a"], "loudness": -20,
              "tracks": [{ "instrument": "pipe", "plays": {{plays}} }] }
            """).ReadMusic("sound.json");

    private SoundReader ReaderOf(string json)
    {
        var content = new ContentFolder(folder.FullName);
        File.WriteAllText(content.FullPath("instruments.json"), Instruments);
        File.WriteAllText(content.FullPath("sound.json"), json);
        return new SoundReader(content, "instruments.json");
    }
}
