using Tamberwick.Engine.Physics;

namespace Tamberwick.Engine.Tests.Physics;

public sealed class SpinningBodyTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_push_turns_a_damped_wheel_by_the_same_angle_at_any_frame_rate(int framesPerSecond)
    {
        using var app = new TestApp();
        var wheel = app.Add(new SpinningBody { Inertia = 2, Damping = 2 });

        // Ten radians a second, which a damping of 2 brings to rest after five.
        wheel.AddTorque(1000);
        app.Run(10, framesPerSecond);
        Assert.Equal(float.RadiansToDegrees(5), wheel.Owner.Rotation, tolerance: 0.01f);
    }
}
