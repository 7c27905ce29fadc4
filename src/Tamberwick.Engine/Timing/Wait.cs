namespace Tamberwick.Engine.Timing;

/// <summary>What a routine waits for. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool IsUnscaled)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds, IsUnscaled: false);

    /// <summary>Seconds that pass whatever the game's speed, also while it is paused.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(seconds, IsUnscaled: true);
}
