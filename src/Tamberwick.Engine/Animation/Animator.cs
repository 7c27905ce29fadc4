using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Animation;

/// <summary>Keeps the state and the time of an animation. Switched off, it holds its pose.</summary>
/// <remarks>Poses are worked out only when a <see cref="Figure"/> is drawn, so an unseen crowd is cheap.</remarks>
public sealed class Animator(StateMachine machine, AnimationSet clips) : Component
{
    // A bool or trigger is raised at 1. Null is a parameter that was never set: false, or a speed of 1.
    private readonly float?[] values = new float?[machine.Parameters.Length];
    private AnimationState state = machine.States[0];
    private Clip clip = clips[machine.States[0].Name];
    private (Clip Clip, float Time, float SecondsLeft) fading;
    private float speed = 1;
    private float phase;
    private int triggers;

    // The normalised time at which the exits are worth another look: 0 when a parameter or the state has changed.
    private float nextExit;

    /// <summary>An animator that plays one clip.</summary>
    public Animator(Clip only)
        : this(StateMachine.Single, new AnimationSet { [StateMachine.Playing] = only }) { }

    public AnimationSet Clips
    {
        get;
        set => (field, clip) = (value, value[state.Name]);
    } = clips;

    public string State => state.Name;

    /// <summary>How many times over the state's clip has been played.</summary>
    public float NormalizedTime { get; private set; }

    public bool Loops => clip.Loops;

    public bool HasFinished => NormalizedTime >= 1 && !Loops;

    public bool GetBool(string parameter) => values[machine.SlotOf(parameter)] == 1;

    public void SetBool(string parameter, bool value) => Set(machine.SlotOf(parameter), value ? 1 : 0);

    public void SetFloat(string parameter, float value) => Set(machine.SlotOf(parameter), value);

    /// <summary>Raises a parameter until a transition has used it.</summary>
    public void SetTrigger(string parameter)
    {
        triggers |= 1 << machine.SlotOf(parameter);
        SetBool(parameter, true);
    }

    public Pose PoseOf(string part)
    {
        var pose = clip.PoseOf(part, NormalizedTime);
        return fading.SecondsLeft > 0
            ? Pose.Lerp(pose, fading.Clip.PoseOf(part, fading.Time), fading.SecondsLeft / machine.BlendSeconds)
            : pose;
    }

    // Each animator enters its loops at a point of its own, so that a rank of bodies is out of step.
    protected override void OnStart()
    {
        phase = Rng.Effects.Value();
        NormalizedTime = Loops ? phase : 0;
    }

    protected override void OnLateFrame()
    {
        if (nextExit == 0)
            speed = state.SpeedParameter is { } multiplier ? values[machine.SlotOf(multiplier)] ?? 1 : 1;

        var delta = Time.Delta;
        NormalizedTime += delta * speed / clip.Seconds;
        fading.SecondsLeft -= delta;
        if (NormalizedTime >= nextExit)
            TryExits();
    }

    private void Set(int slot, float value)
    {
        if (values[slot] != value)
            (values[slot], nextExit) = (value, 0);
    }

    private void TryExits()
    {
        nextExit = float.PositiveInfinity;
        foreach (var exit in state.Exits)
        {
            if (exit.When is not null && GetBool(exit.When) != exit.Is)
                continue;

            if (NormalizedTime >= exit.After)
            {
                Take(exit);
                return;
            }

            nextExit = Math.Min(nextExit, exit.After);
        }
    }

    private void Take(Transition exit)
    {
        if (exit.When is not null && (triggers >> machine.SlotOf(exit.When) & 1) == 1)
            SetBool(exit.When, false);

        fading = (clip, NormalizedTime, machine.BlendSeconds);
        state = machine.State(exit.To);
        clip = Clips[state.Name];
        NormalizedTime = Loops ? phase : 0;
        nextExit = 0;
    }
}
