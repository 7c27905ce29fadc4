using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Animation;

/// <summary>A change over time. It plays from the moment it is made, and ends at the latest with its object.</summary>
public abstract class Tween : IOngoing
{
    private readonly SceneObject owner;
    private Action? completed;
    private float elapsed;
    private bool unscaled;
    private bool stopped;
    private bool inSequence;
    private Repeat repeat;

    private protected Tween(SceneObject owner)
    {
        this.owner = owner;
        App.Current.Tweens.Add(this);
    }

    private enum Repeat { Once, Again, BackAndForth }

    public float Duration { get; private protected set; }

    public bool IsPlaying => !stopped && !owner.IsDestroyed;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays whatever the game's speed, also while it is paused.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Starts over at the end, until stopped.</summary>
    public Tween Looping()
    {
        repeat = Repeat.Again;
        return this;
    }

    /// <summary>Plays forwards and backwards in turn, until stopped.</summary>
    public Tween BackAndForth()
    {
        repeat = Repeat.BackAndForth;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Leaves the value where it is, without completing.</summary>
    public void Stop() => stopped = true;

    bool IOngoing.Advance(FrameClock clock)
    {
        if (inSequence || !IsPlaying)
            return false;

        elapsed = Held(elapsed + (unscaled ? clock.UnscaledDelta : clock.Delta));
        if (repeat == Repeat.Once)
        {
            PlayTo(elapsed);
        }
        else if (repeat == Repeat.BackAndForth)
        {
            elapsed %= 2 * Duration;
            Show(Duration - MathF.Abs(elapsed - Duration));
        }
        else
        {
            if (elapsed >= Duration && PlayTo(Duration))
            {
                elapsed %= Duration;
                Rewind();
            }

            Show(elapsed);
        }

        return IsPlaying;
    }

    internal void JoinSequence() => inSequence = true;

    /// <summary>Shows the state at a time and says whether the tween is over.</summary>
    internal bool PlayTo(float time)
    {
        if (!IsPlaying)
            return true;

        Show(Math.Min(time, Duration));
        if (time < Duration || IsHeld || !IsPlaying)
            return !IsPlaying;

        // A step of a sequence may be rewound, so only the sequence can say that it has ended for good.
        stopped = repeat == Repeat.Once && !inSequence;
        completed?.Invoke();
        return true;
    }

    internal virtual void Rewind() { }

    /// <summary>Whether the tween's time line is held back where it is.</summary>
    private protected bool IsHeld { get; set; }

    /// <summary>The time that the tween has reached, when it may hold its time line back.</summary>
    private protected virtual float Held(float time) => time;

    private protected abstract void Show(float time);
}

/// <summary>Moves one value to its goal from wherever it is when the tween's time comes.</summary>
internal sealed class ValueTween : Tween
{
    private readonly Func<Vector2> read;
    private readonly Action<Vector2> write;
    private readonly Vector2 goal;
    private Vector2? start;

    public ValueTween(SceneObject owner, Func<Vector2> read, Action<Vector2> write, Vector2 goal, float seconds)
        : base(owner)
    {
        (this.read, this.write, this.goal) = (read, write, goal);
        Duration = seconds;
    }

    private protected override void Show(float time)
    {
        start ??= read();
        write(time >= Duration ? goal : Vector2.Lerp(start.Value, goal, Ease.At(time / Duration)));
    }
}
