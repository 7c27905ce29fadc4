/*
 * Stores interleaved stereo floats behind a fixed 44-byte WAV header and loads them again. Read
 * looks for the samples right after a header of that size, so a change to what Write puts before
 * them must be matched there.
 */
using System.Runtime.InteropServices;
using Tamberwick.Engine.Audio;

namespace Tamberwick.Tools.Sound;

/// <summary>Writes stereo samples as a WAV file of 32-bit floats, and reads such files back.</summary>
public static class WaveFile
{
    /// <summary>
    /// The WAV format tag for IEEE floating-point samples.
    /// </summary>
    private const short FloatFormat = 3;

    public static void Write(string path, float[] stereo)
    {
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = stereo.Length * sizeof(float);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(FloatFormat);
        writer.Write((short)2);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * 2 * sizeof(float));
        writer.Write((short)(2 * sizeof(float)));
        writer.Write((short)(8 * sizeof(float)));
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in stereo)
            writer.Write(sample);
    }

    /// <summary>Reads what <see cref="Write"/> wrote, or the same samples raw, without a header.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Without the RIFF mark the samples start at byte 0.
        var start = bytes.AsSpan().StartsWith("RIFF"u8) ? 44 : 0;
        if (start > 0 && (bytes.Length < start || BitConverter.ToInt16(bytes, 20) != FloatFormat))
            throw new InvalidDataException("expected 32-bit float samples");
        // A stereo frame takes 8 bytes, so a remainder means a cut-off file.
        if ((bytes.Length - start) % (2 * sizeof(float)) != 0)
            throw new InvalidDataException("expected whole frames of two 32-bit samples");
        return MemoryMarshal.Cast<byte, float>(bytes.AsSpan(start)).ToArray();
    }
}
