namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>A moment at which an instrument sounds. Times are in seconds.</summary>
/// <param name="Frequency">Multiplies the instrument's pitches, so 1 plays it as it is written.</param>
internal readonly record struct Note(float Start, float Length, float Frequency = 1, float Gain = 1);

/// <summary>The notes that one instrument plays, and where it sits in the mix.</summary>
internal sealed record Line(Tone[] Instrument, IReadOnlyList<Note> Notes, float Gain = 1, float Pan = 0);
