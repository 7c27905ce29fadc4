namespace Tamberwick.Engine.Animation;

/// <summary>The states that an <see cref="Animator"/> moves through. It begins in the first.</summary>
public sealed record StateMachine(params AnimationState[] States)
{
    /// <summary>The state of <see cref="Single"/>.</summary>
    public const string Playing = "Playing";

    /// <summary>For something that only ever plays one clip.</summary>
    public static StateMachine Single { get; } = new(new AnimationState(Playing));

    /// <summary>The names of the bools, floats and triggers.</summary>
    public string[] Parameters { get; init; } = [];

    /// <summary>How long one state takes to melt into the next.</summary>
    public float BlendSeconds { get; init; }

    internal AnimationState State(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"There is no state {name}.");
    }

    internal int SlotOf(string parameter)
    {
        for (var slot = 0; slot < Parameters.Length; slot++)
        {
            if (Parameters[slot] == parameter)
                return slot;
        }

        throw new ArgumentException($"There is no parameter {parameter}.");
    }
}

/// <summary>A state with its ways out, of which the first that is open is taken.</summary>
public sealed record AnimationState(string Name, params Transition[] Exits)
{
    /// <summary>The float parameter that multiplies the clip's speed.</summary>
    public string? SpeedParameter { get; init; }
}

/// <summary>A way into a state, open while a bool or trigger has a value, and not before a share of the clip.</summary>
public sealed record Transition(string To, string? When = null, bool Is = true, float After = 0);
