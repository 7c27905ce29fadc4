namespace Tamberwick.Engine.Timing;

/// <summary>The running app's clocks. Game time follows <see cref="Scale"/>; the others do not.</summary>
public static class Time
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>Seconds of game time since the app started.</summary>
    public static double Now => App.Current.Clock.Now;

    /// <summary>The seconds of game time that this frame covers.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>Seconds of play since the app started, whatever the game's speed.</summary>
    public static double Unscaled => App.Current.Clock.Unscaled;

    public static float UnscaledDelta => App.Current.Clock.UnscaledDelta;

    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }

    /// <summary>The seconds of game time between two physics steps.</summary>
    public static float FixedDelta
    {
        get => App.Current.Clock.FixedDelta;
        set => App.Current.Clock.FixedDelta = value;
    }

    /// <summary>The wall clock.</summary>
    public static TimeProvider Clock => App.Current.Settings.Clock;

    public static DateTimeOffset UtcNow => Clock.GetUtcNow();

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;
}
