using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Animation;

/// <summary>Tweens, pauses and calls on one time line.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastStart;

    internal Sequence(SceneObject owner)
        : base(owner) { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween)
    {
        lastStart = Duration;
        return Meanwhile(tween);
    }

    /// <summary>Plays a tween together with the one before.</summary>
    public Sequence Meanwhile(Tween tween)
    {
        tween.JoinSequence();
        steps.Add(new Step(lastStart, tween, null));
        Duration = Math.Max(Duration, lastStart + tween.Duration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action)
    {
        steps.Add(new Step(Duration, null, action));
        return this;
    }

    /// <summary>
    /// Stops the time line here for as long as a condition holds, but for some seconds at most. Only a sequence that
    /// plays by itself is held.
    /// </summary>
    public Sequence HoldWhile(Func<bool> condition, float mostSeconds)
    {
        steps.Add(new Step(Duration, null, null) { Hold = condition, MostSeconds = mostSeconds });
        return this;
    }

    internal override void Rewind()
    {
        foreach (var step in steps)
        {
            (step.Done, step.HeldFor) = (false, 0);
            step.Tween?.Rewind();
        }
    }

    // The time past a hold that has not ended is taken back.
    private protected override float Held(float time)
    {
        IsHeld = false;
        foreach (var step in steps)
        {
            if (step.Hold is not { } hold || step.Done || time < step.Start)
                continue;

            var over = time - step.Start;
            step.Done = step.HeldFor + over >= step.MostSeconds || !hold();
            if (!step.Done)
            {
                step.HeldFor += over;
                IsHeld = true;
                return step.Start;
            }
        }

        return time;
    }

    private protected override void Show(float time)
    {
        foreach (var step in steps)
        {
            if (step.Hold is not null && !step.Done)
                return;
            if (step.Done || time < step.Start || !IsPlaying)
                continue;

            // Compared as sums, so that rounding never leaves a tween unfinished when the next step begins.
            step.Done = step.Tween is not { } tween
                || tween.PlayTo(time >= step.Start + tween.Duration ? tween.Duration : time - step.Start);
            step.Action?.Invoke();
        }
    }

    private sealed record Step(float Start, Tween? Tween, Action? Action)
    {
        public bool Done { get; set; }
        public Func<bool>? Hold { get; init; }
        public float MostSeconds { get; init; }
        public float HeldFor { get; set; }
    }
}
