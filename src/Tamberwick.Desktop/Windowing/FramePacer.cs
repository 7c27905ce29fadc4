namespace Tamberwick.Desktop.Windowing;

/// <summary>Measures frames, and holds them to the display's rate where the driver does not wait for it.</summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    // A shade short of the display's period, so that we never fight a driver that does wait.
    private const double ShareOfPeriod = 0.98;

    private long frameStart = clock.GetTimestamp();

    /// <summary>Waits out the rest of this frame and returns its length in seconds.</summary>
    public float NextFrame(float refreshRate)
    {
        var left = TimeSpan.FromSeconds(ShareOfPeriod / refreshRate) - clock.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            sleep(left);

        var began = frameStart;
        frameStart = clock.GetTimestamp();
        return (float)clock.GetElapsedTime(began, frameStart).TotalSeconds;
    }
}
