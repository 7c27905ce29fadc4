using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Battle.Units;

/// <summary>What a unit of either side does each frame: walk onto the field, close in on an opponent, attack.</summary>
public sealed class UnitBehaviour : Component, IUnitDataInjection
{
    private const float SecondsBetweenFootsteps = 0.5f;
    private const float ScaleWhileDragged = 1.2f;

    /// <summary>The tag of the units that this one fights.</summary>
    public required string targetTag;

    public required UnitAnimation animator;
    public AudioChannel audioChannel = Channels.Audio;

    /// <summary>Where the unit heads until it has entered the battlefield.</summary>
    public Vector3 defaultPos;

    private UnitData data = null!;
    private UnitMovement moveUnit = null!;
    private WeaponSO weapon = null!;
    private AudioDataSO.FootStepSoundType footStepsSound;
    private Vector2 defaultScale;
    private Routine? stopRoutine;
    private double nextAttackTime;
    private double nextStepSoundTime = SecondsBetweenFootsteps;
    private bool actionsAllowed = true;
    private bool targetRangeUnits;
    private bool isMageUnit;

    /// <summary>Raised as an attack begins; the hit or the shot follows after the weapon's delay.</summary>
    public event Action<UnitBehaviour, WeaponSO.OnAttackUnitEventArgs>? OnUnitAttack;

    public void SetupUnitData(UnitStatsSO unitData)
    {
        weapon = unitData.WeaponSO;
        targetRangeUnits = unitData.targetRange;
        isMageUnit |= weapon is MageWeaponSO;
    }

    /// <summary>Stuns the unit, in place of any stun before. With <paramref name="includeIdle"/> it is rigid.</summary>
    public void StopActionsForSeconds(float seconds, bool includeIdle)
    {
        stopRoutine?.Stop();
        actionsAllowed = false;
        Idle();
        if (includeIdle)
            animator.DisableAnimator();
        stopRoutine = After(seconds, ResumeActions);
    }

    protected override void OnCreated()
    {
        data = Owner.Require<UnitData>();
        moveUnit = Owner.Require<UnitMovement>();
        defaultScale = Owner.Scale;
        footStepsSound = GameData.currentLevel?.footStepsSound ?? default;
    }

    protected override void OnDisabled() => moveUnit.StopMoving();

    protected override void OnFrame()
    {
        if (!data.isInVisibleArea)
            WalkTo(defaultPos);
        else if (actionsAllowed && Targeting.FindClosestEnemy(Position, targetTag, targetRangeUnits) is { } target)
            Engage(target);
        else if (Owner.Parent is { } group)
            AnimateUnitsWhileDragging(group.Get<IPlacedGroup>() is { isDragging: true });
        else
            Idle();
    }

    private void ResumeActions()
    {
        actionsAllowed = true;
        animator.EnableAnimator();
        if (IsRunning)
            moveUnit.StartMoving();
    }

    private void Engage(SceneObject target)
    {
        animator.SetOrientationToTarget(target);
        var distance = Vector3.Distance(Position, target.Position);
        if (distance <= weapon.attackRange)
            Attack(target, distance);
        else
            MoveToTarget(target);
    }

    private void Attack(SceneObject target, float distance)
    {
        // One who arrives before its next attack is due stands and waits.
        if (!moveUnit.agent.IsStopped)
            Idle();
        animator.SetAttackingFalse(isMageUnit);
        var now = Time.Now;
        if (now < nextAttackTime)
            return;

        Animate(UnitState.Attacking, isTargetInMeleeRange: weapon is MageWeaponSO mage && distance <= mage.meleeRange);
        audioChannel.Play(this, weapon.weaponSound);
        OnUnitAttack?.Invoke(this, new(weapon, weapon.damage, Position, target, targetTag, distance));

        // An attack that fell due within this frame keeps its beat, or slow machines would field slow fighters.
        nextAttackTime = (now - nextAttackTime <= Time.Delta ? nextAttackTime : now) + 1 / weapon.attackRate;
    }

    private void MoveToTarget(SceneObject target)
    {
        moveUnit.StartMoving();
        WalkTo(target.Position);
    }

    private void WalkTo(Vector3 destination)
    {
        moveUnit.target = destination;
        moveUnit.Move();
        if (moveUnit.agent.IsHeldUp)
        {
            Animate(UnitState.Idle);
            return;
        }

        Animate(UnitState.Moving);
        if (Time.Now < nextStepSoundTime)
            return;

        nextStepSoundTime = Time.Now + SecondsBetweenFootsteps;
        audioChannel.Play(this, footStepsSound);
    }

    private void AnimateUnitsWhileDragging(bool isDragging)
    {
        Owner.Scale = isDragging ? defaultScale * ScaleWhileDragged : defaultScale;
        Animate(isDragging ? UnitState.Moving : UnitState.Idle);
    }

    private void Idle()
    {
        moveUnit.StopMoving();
        Animate(UnitState.Idle);
    }

    private void Animate(UnitState state, bool isTargetInMeleeRange = false) =>
        animator.AnimateUnit(state, isMageUnit, isTargetInMeleeRange);
}
