using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Black => new(0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Hex(uint rgb) => new((rgb >> 16) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The pure colour at a share of the way round the colour wheel.</summary>
    public static Color Hue(float turns)
    {
        return new Color(Channel(0), Channel(2 / 3f), Channel(1 / 3f));

        float Channel(float shift) =>
            Math.Clamp(MathF.Abs((turns + shift - MathF.Floor(turns + shift)) * 6 - 3) - 1, 0, 1);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
