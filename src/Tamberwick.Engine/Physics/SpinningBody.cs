using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Physics;

/// <summary>Turns its object like a wheel on an axle.</summary>
public sealed class SpinningBody : Component
{
    private float torque;
    private float lastTurn;
    private float unshownTurn;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Damping { get; init; }

    public float Inertia { get; init; } = 1;

    /// <summary>Applies a torque for the length of the next physics step.</summary>
    public void AddTorque(float amount) => torque += amount;

    protected override void OnPhysicsStep()
    {
        var seconds = Time.FixedDelta;
        AngularVelocity += float.RadiansToDegrees(torque / Inertia * seconds);
        AngularVelocity /= 1 + Damping * seconds;
        torque = 0;
        lastTurn = AngularVelocity * seconds;
        unshownTurn += lastTurn;
    }

    // A step's turn is spread over the frames up to the next, or the wheel would judder.
    protected override void OnFrame()
    {
        var heldBack = lastTurn * (1 - App.Current.Clock.ShareOfNextStep);
        Owner.Rotation += unshownTurn - heldBack;
        unshownTurn = heldBack;
    }
}
