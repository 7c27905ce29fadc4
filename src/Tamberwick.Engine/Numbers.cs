using System.Globalization;

namespace Tamberwick.Engine;

/// <summary>Small sums and formats that the standard library lacks.</summary>
public static class Numbers
{
    /// <summary>Formats a number alike on every machine.</summary>
    public static string ToText<T>(this T number, string? format = null)
        where T : INumber<T> => number.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A sum that stops at the ends of the range instead of wrapping.</summary>
    public static int SaturatingAdd(this int a, int b) => int.CreateSaturating((long)a + b);

    /// <summary>An amount held within the range of a whole number, so that no growth makes it infinite.</summary>
    public static float Saturated(this float amount) => Math.Clamp(amount, int.MinValue, int.MaxValue);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The vector after a quarter turn anticlockwise.</summary>
    public static Vector2 Left(this Vector2 v) => new(-v.Y, v.X);

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 v) => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

    /// <summary>The angle of a direction in degrees, anticlockwise from the x axis, from 0 up to 360.</summary>
    public static float Angle(this Vector3 v)
    {
        var degrees = float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }
}
