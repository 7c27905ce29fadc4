using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Flies straight and hits the units of one side that the trigger beside it meets.</summary>
public class Projectile : Component
{
    public const float Lifetime = 5;

    private const float KnockbackSeconds = 0.1f;
    private const string Reflector = "Laserman";

    /// <summary>The picture, on an object below this one.</summary>
    public required SceneObject projectileSprite;

    /// <summary>From the shooter's feet to where the flight begins.</summary>
    public Vector3 startOffset;

    /// <summary>The seconds before it shows and moves.</summary>
    public float timeBeforeLaunch;

    public AudioChannel? audioChannel = Channels.Audio;

    private Collider trigger = null!;
    private Routine launch = null!;
    private int unitsPenetrated;
    private bool canLaunch;

    protected Shot shot { get; private set; }

    /// <summary>The unit that it passed through last.</summary>
    protected SceneObject? penetratedUnit { get; private set; }

    /// <summary>Whether shields and blades are no defence against it.</summary>
    protected virtual bool IsMagic => false;

    public static float GetAngleFromVectorFloat(Vector3 dir) => dir.Direction().Angle();

    public void Setup(Shot shot)
    {
        this.shot = shot;
        Owner.Rotation = GetAngleFromVectorFloat(shot.shootDir);
        Owner.Destroy(Lifetime);
    }

    protected override void OnCreated()
    {
        trigger = Owner.Require<Collider>();
        Position += startOffset;
        SetFlying(false);
        launch = After(timeBeforeLaunch, () => SetFlying(true));
    }

    protected sealed override void OnFrame()
    {
        if (canLaunch)
            Fly(shot.speed * Time.Delta);
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag is { } tag && tag == shot.objectTag)
            Hit(other.Owner);
    }

    protected virtual void Fly(float distance) => Position += shot.shootDir * distance;

    protected virtual void Hit(SceneObject unit)
    {
        if (Vulnerable(unit) is not { } victim)
            return;

        if (!IsMagic && unit.Name.StartsWith(Reflector, StringComparison.Ordinal))
        {
            ReflectProjectile();
            return;
        }

        KnockbackTarget(unit);
        SlowMoveSpeedOfTarget(unit);
        if (TryPassThrough(unit))
        {
            DealDamage(victim);
            Poison(unit);
            shot = shot with { damage = shot.damage / 2 };
        }
        else
        {
            Poison(unit);
            DealDamage(victim);
            End();
        }
    }

    /// <summary>What takes the damage on a unit; null when the projectile cannot harm it.</summary>
    protected IDamageable? Vulnerable(SceneObject unit) =>
        !IsMagic && unit.Get<UnitData>() is { unitData.immuneToProjectile: true } ? null : unit.Get<IDamageable>();

    protected bool TryPassThrough(SceneObject unit)
    {
        if (unitsPenetrated >= shot.penetrationNumber || unit == penetratedUnit)
            return false;

        penetratedUnit = unit;
        unitsPenetrated++;
        return true;
    }

    protected void DealDamage(IDamageable victim)
    {
        shot.shooter?.RecordDamageDealt(shot.damage);
        victim.TakeDamage(shot.damage);
        if (shot.weapon is { doubleDmgAfterKill: true } weapon && victim.IsDead())
            weapon.ApplyDoubleDamage();
    }

    /// <summary>Ends the flight at the point of contact. It hits nothing more, not even in this frame.</summary>
    protected void Halt()
    {
        trigger.Enabled = false;
        launch.Stop();
        SetFlying(false);
        Position = trigger.ContactPosition;
    }

    protected void End()
    {
        Halt();
        Owner.Destroy();
    }

    private void SetFlying(bool isFlying) => projectileSprite.Active = canLaunch = isFlying;

    private void ReflectProjectile()
    {
        shot = shot with { shootDir = -shot.shootDir, objectTag = GlobalData.ENEMY_TAG };
        audioChannel?.Play(this, AudioDataSO.WeaponSoundType.LasermanBlock);
    }

    // The push comes from the ground below the projectile: from its own height, every hit would push downwards.
    private void KnockbackTarget(SceneObject unit)
    {
        var origin = trigger.ContactPosition - startOffset with { X = 0 };
        if (shot.knockBackForce != 0 && unit.Get<UnitData>() is not { isInVisibleArea: false })
            unit.Get<UnitMovement>()?.ApplyKnockback(origin, shot.knockBackForce, KnockbackSeconds);
    }

    private void SlowMoveSpeedOfTarget(SceneObject unit)
    {
        if (shot.slowTarget != 0)
            unit.Get<UnitMovement>()?.ReduceMoveSpeed(1 - shot.slowTarget);
    }

    private void Poison(SceneObject unit)
    {
        if (shot.appliesPoison)
            WeaponSO.ApplyPoison(unit);
    }
}
