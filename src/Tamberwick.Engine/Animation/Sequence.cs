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

    internal override void Rewind()
    {
        foreach (var step in steps)
        {
            step.Done = false;
            step.Tween?.Rewind();
        }
    }

    private protected override void Show(float time)
    {
        foreach (var step in steps)
        {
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
    }
}
