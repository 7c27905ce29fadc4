using Tamberwick.Engine.Physics;
using Tamberwick.Game.Progression.Wheels;

namespace Tamberwick.Tools.Driving;

// The prize wheels.
public sealed partial class GameDriver
{
    /// <summary>Catches the turning wheel, holds it at an angle and waits until it has paid.</summary>
    public void StopWheelAt(float degrees)
    {
        var wheel = Find<PrizeWheel>("Axle");
        Step(4);
        wheel.Owner.Require<SpinningBody>().AngularVelocity = 0;
        Step(4);
        wheel.Owner.Rotation = degrees;
        RunUntil(() => !wheel.IsSpinning);
    }
}
