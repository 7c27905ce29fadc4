using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Graphics;

/// <summary>The fixed 16:9 view of the world.</summary>
public static class Camera
{
    /// <summary>How many UI units, which are also the units of sprites, make one world unit.</summary>
    public const float UiUnitsPerWorldUnit = 80;

    private static readonly AppLocal<Tremor> tremor = new(() => new Tremor(0, 0, 1));

    public static Box View { get; } = Box.Around(Vector2.Zero, new Vector2(24, 13.5f));

    /// <summary>How far the world is drawn off its place at this moment. Nothing really moves.</summary>
    internal static Vector2 ShakeOffset
    {
        get
        {
            var (strength, start, seconds) = tremor.Value;
            var age = (float)(Time.Unscaled - start);
            return new Vector2(MathF.Sin(age * 83), MathF.Sin(age * 61 + 1)) * strength * Math.Max(0, 1 - age / seconds);
        }
    }

    public static void Shake(float strength, float seconds) =>
        tremor.Value = new Tremor(strength, Time.Unscaled, seconds);

    /// <summary>A world position as shares of the view: (0, 0) is its bottom left corner, (1, 1) its top right.</summary>
    public static Vector2 ToViewport(Vector3 world) => (world.XY() - View.Min) / View.Size;

    private sealed record Tremor(float Strength, double Start, float Seconds);
}
