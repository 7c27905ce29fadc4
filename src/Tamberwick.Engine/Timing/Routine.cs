using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Timing;

/// <summary>A method that spreads over frames by yielding <see cref="Wait"/>s.</summary>
public sealed class Routine : IOngoing
{
    // Frame lengths are floats, so sixty of them can fall a hair short of a second.
    private const double Slack = 1e-5;

    private readonly SceneObject owner;
    private readonly int? deactivationsAtStart;
    private IEnumerator<Wait>? steps;
    private bool unscaled;
    private double dueTime;
    private long waitingSinceFrame;

    private Routine(SceneObject owner, IEnumerable<Wait> steps, bool endsWhenSwitchedOff)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        deactivationsAtStart = endsWhenSwitchedOff ? owner.Deactivations : null;
    }

    public bool IsRunning =>
        steps is not null && !owner.IsDestroyed && (deactivationsAtStart ?? owner.Deactivations) == owner.Deactivations;

    /// <summary>Ends the routine where it waits; its remaining steps never run.</summary>
    public void Stop() => steps = null;

    bool IOngoing.Advance(FrameClock clock)
    {
        var overdue = (unscaled ? clock.Unscaled : clock.Now) - dueTime;
        if (IsRunning && clock.Frame > waitingSinceFrame && overdue >= -Slack)
            Resume(clock, steps!.Current.Duration > 0 ? overdue : 0);
        return IsRunning;
    }

    internal static Routine Start(SceneObject owner, IEnumerable<Wait> steps)
    {
        if (!owner.IsActiveInScene)
            throw new InvalidOperationException($"{owner.Path} is not active, so it cannot run a routine.");

        return new Routine(owner, steps, endsWhenSwitchedOff: true).Begin();
    }

    /// <summary>Acts after some seconds of game time, whether the object is switched on or not.</summary>
    internal static void StartTimer(SceneObject owner, float seconds, Action action) =>
        new Routine(owner, Delayed(seconds, action), endsWhenSwitchedOff: false).Begin();

    internal static IEnumerable<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal static IEnumerable<Wait> Repeated(float seconds, Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(seconds);
        }
    }

    private Routine Begin()
    {
        var app = App.Current;
        Resume(app.Clock, overdue: 0);
        if (IsRunning)
            app.Routines.Add(this);
        return this;
    }

    // The next wait is shortened by what the last one overran, so a beat is the same at any frame rate.
    private void Resume(FrameClock clock, double overdue)
    {
        var current = steps!;
        var waits = false;
        try
        {
            waits = current.MoveNext();
        }
        finally
        {
            if (!waits)
                Stop();
        }

        // A beat that the frames cannot keep up with runs up no debt, which would be paid out even in a pause.
        (var duration, unscaled) = current.Current;
        dueTime = (unscaled ? clock.Unscaled : clock.Now) + duration - (overdue < duration ? overdue : 0);
        waitingSinceFrame = clock.Frame;
    }
}
