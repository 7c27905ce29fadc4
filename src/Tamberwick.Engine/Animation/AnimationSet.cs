namespace Tamberwick.Engine.Animation;

/// <summary>The clip for each state of a <see cref="StateMachine"/>, by the state's name.</summary>
public sealed class AnimationSet : DataAsset
{
    private static readonly Clip still = new(1, loops: true);

    private readonly Dictionary<string, Clip> clips = [];

    /// <summary>A state without a clip stands still.</summary>
    public Clip this[string state]
    {
        get => clips.GetValueOrDefault(state, still);
        init => clips[state] = value;
    }
}
