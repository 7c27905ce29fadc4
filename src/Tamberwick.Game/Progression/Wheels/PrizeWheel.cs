using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>What a wheel stands in: the painted face on its axle, the pointer and the ways out of its popup.</summary>
public sealed record WheelStand(SceneObject Face, Feedback PointerFx, SceneObject ExitBtn, Button OuterExitButton);

/// <summary>A wheel of eight sectors that is pushed, brakes itself and pays what stops under the pointer.</summary>
/// <remarks>The sectors are counted clockwise from the top, so turning anticlockwise brings them up in order.</remarks>
public abstract class PrizeWheel : Component
{
    public const int Sectors = 8;
    public const int SectorDegrees = 360 / Sectors;

    /// <summary>The most by which chance weakens a push.</summary>
    public const int PowerSpread = 300;

    private const float RestSeconds = 0.5f;

    public required WheelStand stand;
    public required float RotatePower;

    /// <summary>The braking, in degrees a second for each second.</summary>
    public required float StopPower;

    public float angularVelocityThreshold = 0.1f;
    public float playCooldown = 0.2f;
    public AudioChannel audioChannel = Channels.Audio;
    public UISounds tickSound = UISounds.WheelTick, winSound = UISounds.WheelWon, loseSound = UISounds.WheelLose;

    private float timeSinceLastPlay;
    private int lastSegment = -1;
    private float timeStill;

    public bool IsSpinning { get; private set; }

    private SpinningBody Body => field ??= Owner.Require<SpinningBody>();

    private float Angle => (Owner.Rotation % 360 + 360) % 360;

    /// <summary>The sector under the pointer at an angle from 0 to 360, or -1. It includes its far border.</summary>
    public static int GetCurrentSegment(float rot) => rot switch
    {
        0 => Sectors - 1,
        > 0 and <= 360 => (int)Math.Ceiling((double)rot / SectorDegrees) - 1,
        _ => -1,
    };

    /// <summary>Pays what lies under the pointer.</summary>
    public void GetReward() => Pay(GetCurrentSegment(Angle));

    protected abstract void Pay(int sector);

    protected void Spin()
    {
        var randomRotatePower = Rng.Game.Between(-PowerSpread, -1);
        Body.AddTorque(RotatePower + randomRotatePower);
        lastSegment = GetCurrentSegment(Angle);
        SetSpinning(true);
    }

    /// <summary>Centres a sector under the pointer. The axle is there at once, and the face glides after it.</summary>
    protected void SettleOn(int sector, UISounds sound)
    {
        var snap = sector * SectorDegrees + SectorDegrees / 2;
        stand.Face.Rotated(MathF.IEEERemainder(Angle - snap, 360)).TweenRotation(0, 0.3f);
        Owner.Rotation = snap;
        audioChannel.Play(this, sound);
    }

    protected override void OnPhysicsStep()
    {
        var speed = Math.Max(0, Math.Abs(Body.AngularVelocity) - StopPower * Time.FixedDelta);
        Body.AngularVelocity = float.CopySign(speed, Body.AngularVelocity);
        if (!IsSpinning || speed > angularVelocityThreshold)
            return;

        Body.AngularVelocity = 0;
        timeStill += Time.FixedDelta;
        if (timeStill < RestSeconds)
            return;

        timeStill = 0;
        SetSpinning(false);
        GetReward();
    }

    protected override void OnFrame()
    {
        timeSinceLastPlay += Time.Delta;
        var segment = GetCurrentSegment(Angle);
        if (!IsSpinning || segment == lastSegment || timeSinceLastPlay < playCooldown)
            return;

        (lastSegment, timeSinceLastPlay) = (segment, 0);
        audioChannel.Play(this, tickSound);
        stand.PointerFx.Play();
    }

    // A closed popup would freeze the wheel with its prize unpaid.
    private void SetSpinning(bool spinning)
    {
        IsSpinning = spinning;
        stand.ExitBtn.Active = stand.OuterExitButton.Interactable = !spinning;
    }
}
