/*
 * Checks how frames drive physics steps, repeated beats and routines under scaling, pauses and
 * stalls. Each test gets a fresh app with a StepCounter, which counts physics steps and hosts the
 * routines. Tests move time by running frames, so an expected count follows from frames, frame
 * length and Time.Scale.
 */
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Tests.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly StepCounter host;

    public TimingTests() => host = app.Add(new StepCounter());

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Dividing by speed makes every case last 30 game seconds. That is 1500 steps of 0.02, with
    /// one allowed to be missing through rounding. The 86 beats are one at the start and 85 more,
    /// the last at 85 × 0.35 = 29.75.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    [InlineData(30, 3)]
    [InlineData(144, 0.5f)]
    public void Physics_steps_and_beats_follow_game_time_at_any_frame_rate(int framesPerSecond, float speed)
    {
        var beats = 0;
        Time.Scale = speed;
        host.Every(0.35f, () => beats++);
        app.Run(30 / speed, framesPerSecond);

        Assert.InRange(host.Steps, 1499, 1500);
        Assert.Equal(86, beats);
    }

    /// <summary>
    /// The hour counts as 0.1 seconds, or five steps of 0.02, and the negative step adds nothing.
    /// </summary>
    [Fact]
    public void A_long_stall_is_cut_to_a_few_steps()
    {
        app.App.Step(3600);
        app.App.Step(-5);

        Assert.Equal(5, host.Steps);
        Assert.Equal(0.1, Time.Now, precision: 5);
    }

    /// <summary>
    /// Frames last 1/60 second, so the unscaled half second takes 30 of them and passes at scale 0.
    /// The scaled second stands still for the remaining paused frames, then needs 60 at scale 1.
    /// </summary>
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_only_unscaled_waits_pass_in_a_pause()
    {
        var reached = 0;
        Time.Scale = 0;
        host.StartRoutine(Steps());
        Assert.Equal(1, reached);
        app.Step();
        Assert.Equal(2, reached);
        app.Step(29);
        Assert.Equal(2, reached);
        app.Step(100);
        Assert.Equal(3, reached);

        Time.Scale = 1;
        app.Step(59);
        Assert.Equal(3, reached);
        app.Step();
        Assert.Equal(4, reached);

        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.NextFrame, Wait.UnscaledSeconds(0.5f), Wait.Seconds(1), Wait.NextFrame })
            {
                reached++;
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_beat_faster_than_the_frames_stops_with_a_pause()
    {
        var beats = 0;
        host.Every(0.01f, () => beats++);
        app.Run(2, framesPerSecond: 30);

        (Time.Scale, beats) = (0, 0);
        // At 30 frames a second several beats fall due in each frame. None may be left over to
        // fire once time stands still.
        app.Run(1);
        Assert.Equal(0, beats);
    }

    [Fact]
    public void A_routine_ends_for_good_when_stopped_or_when_its_object_is_switched_off()
    {
        var ran = new List<string>();
        host.After(0.1f, () => ran.Add("switched off"));
        // Switching the object off ends its routines, and switching it on again does not bring
        // them back. The third routine starts afterwards and outlives the disabling of its
        // component.
        host.Owner.Active = false;
        host.Owner.Active = true;
        host.After(0.1f, () => ran.Add("stopped")).Stop();
        host.After(0.1f, () => ran.Add("only the component is disabled"));
        host.Enabled = false;

        app.Run(1);
        Assert.Equal(["only the component is disabled"], ran);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone_and_one_started_by_another_is_kept()
    {
        var ran = new List<string>();
        var faulty = host.After(0.1f, () => throw new InvalidOperationException("Broken"));
        // This starts a routine while others are being run, in the same frame as the fault.
        // Neither may cost the list an entry.
        host.After(0.1f, () => host.After(0, () => ran.Add("nested")));
        host.After(0.5f, () => ran.Add("later"));

        app.Run(1);
        Assert.Single(app.TakeExceptions());
        Assert.False(faulty.IsRunning);
        Assert.Equal(["nested", "later"], ran);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }
}
