using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Timing;

/// <summary>A method that spreads over frames by yielding <see cref="Wait"/>s.</summary>
public sealed class Routine : IOngoing
{
    // Frame lengths are floats, so sixty of them can fall a hair short of a second.
    private const double Slack = 1e-5;

    private readonly SceneObject owner;
    private readonly int deactivationsAtStart;
    private IEnumerator<Wait>? steps;
    private bool unscaled;
    private double dueTime;
    private long waitingSinceFrame;

    private Routine(SceneObject owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        deactivationsAtStart = owner.Deactivations;
    }

    public bool IsRunning => steps is not null && owner.Deactivations == deactivationsAtStart;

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

        var app = App.Current;
        var routine = new Routine(owner, steps);
        routine.Resume(app.Clock, overdue: 0);
        if (routine.IsRunning)
            app.Routines.Add(routine);
        return routine;
    }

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

        unscaled = current.Current.IsUnscaled;
        dueTime = (unscaled ? clock.Unscaled : clock.Now) + current.Current.Duration - overdue;
        waitingSinceFrame = clock.Frame;
    }
}
