using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Animation;

/// <summary>A set of small effects that a scene chooses and a component sets off. They never change the game.</summary>
public sealed class Feedback(params Action<SceneObject>[] effects) : Component
{
    /// <summary>Swells the object for a moment.</summary>
    public static Action<SceneObject> Pop(float amount = 0.18f, float seconds = 0.25f)
    {
        Tween? playing = null;
        var rest = Vector2.One;
        return node =>
        {
            if (playing is not { IsPlaying: true })
                rest = node.Scale;
            playing?.Stop();
            playing = node.TweenValue(0, 1, seconds, t => node.Scale = rest * (1 + amount * float.SinPi(t))).Unscaled();
        };
    }

    /// <summary>Grows the object from nothing to scale 1, with a little overshoot.</summary>
    public static Action<SceneObject> PopIn(float seconds = 0.3f) =>
        node => node.Scaled(0).TweenScale(1, seconds).Eased(Ease.OutBack).Unscaled();

    public static Action<SceneObject> Wobble(float degrees = 6, float seconds = 0.35f) =>
        node => node.ShakeRotation(degrees, swings: 4, seconds).Unscaled();

    /// <summary>Shakes the battlefield by up to some world units. The UI stands still.</summary>
    public static Action<SceneObject> CameraShake(float strength = 0.1f, float seconds = 0.25f) =>
        _ => Camera.Shake(strength, seconds);

    /// <summary>Throws particles from where the object is.</summary>
    public static Action<SceneObject> Burst(BurstStyle style) => node => style.Emit(node.Position);

    public void Play()
    {
        foreach (var effect in effects)
            effect(Owner);
    }
}
