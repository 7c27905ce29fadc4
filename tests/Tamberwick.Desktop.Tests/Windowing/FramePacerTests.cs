/*
 * Checks on a fake clock how long FramePacer makes a frame last.
 */
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Desktop.Windowing;

namespace Tamberwick.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    /// <summary>
    /// At 60 Hz, 2 ms of work is slept out to 16.3 ms, just short of the 16.67 ms refresh; 16.6 ms
    /// is already past that.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 16.3)]
    [InlineData(144, 2, 6.8)]
    [InlineData(60, 16.6, 16.6)]
    [InlineData(60, 40, 40)]
    public void Only_a_frame_that_nothing_held_back_is_slept_out(float refreshRate, double workMs, double frameMs)
    {
        var clock = new FakeTimeProvider();
        // Sleeping only advances the clock.
        var pacer = new FramePacer(clock, clock.Advance);
        for (var frame = 0; frame < 3; frame++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(workMs));
            Assert.Equal(frameMs, pacer.NextFrame(refreshRate) * 1000, tolerance: 0.05);
        }
    }
}
