/*
 * Drives the animator of a unit's figure through named flags that Machine's transitions read.
 * UnitData hands over the clips first, OnCreated then sets the speeds, and OnStart sets the facing
 * and puts the clips on the animator. From then on UnitBehaviour calls AnimateUnit with its state
 * and turns the figure towards its target. The same component serves figures off the field, whose
 * animator stays off until someone enables it.
 */
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Battle.Units;

public enum UnitState { Idle, Moving, Attacking }

/// <summary>Turns a unit's decisions into animation and facing. A sprite at scale 1 looks left.</summary>
public sealed class UnitAnimation : Component, IUnitDataInjection
{
    public const string Idle = "Idle";
    public const string Moving = "Moving";
    public const string Attacking = "Attacking";
    public const string AttackingRange = "AttackingRange";
    public const string AttackingMelee = "AttackingMelee";

    private const string WalkMultiplier = "walkMultiplier";
    private const string IdleMultiplier = "idleMultiplier";
    private const string AttackMultiplier = "attackMultiplier";

    /// <summary>
    /// Static initializers run in textual order, so this must stay above attacks, and both above
    /// Machine, which is built from them.
    /// </summary>
    private static readonly string[] attackNames = [Attacking, AttackingRange, AttackingMelee];
    /// <summary>
    /// Each attack state shares its name with the flag that leads to it, so one string serves as
    /// both.
    /// </summary>
    private static readonly Transition[] attacks = [.. attackNames.Select(name => new Transition(name, When: name))];

    public required Animator animator;
    public AnimationSet? overrideController;

    // A speed of 0 leaves the clip at its own.
    public float walkAnimationSpeed;
    public float idleAnimationSpeed;
    public float attackAnimationSpeed;

    /// <summary>A state for each flag. An attack's flag is up for one frame, and its clip then plays out.</summary>
    public static StateMachine Machine { get; } = new(
    [
        new(Idle, [.. attacks, new(Moving, When: Moving)]) { SpeedParameter = IdleMultiplier },
        new(Moving, [.. attacks, new(Idle, When: Moving, Is: false)]) { SpeedParameter = WalkMultiplier },
        .. attackNames.Select(name =>
            new AnimationState(name, [.. attacks, new(Moving, When: Moving, After: 0.75f), new(Idle, After: 1)])
            {
                SpeedParameter = AttackMultiplier,
            }),
    ])
    {
        Parameters = [Moving, Idle, .. attackNames, WalkMultiplier, IdleMultiplier, AttackMultiplier],
        BlendSeconds = 0.09f,
    };

    private bool IsOnField => Owner.Parent?.Get<UnitVisual>() is not null;
    private SceneObject? Body => Owner.Parent?.Parent;

    /// <summary>
    /// Only stores the clips. OnStart puts them on the animator, so a call after that does not
    /// change what plays.
    /// </summary>
    public void SetupUnitData(UnitStatsSO unitData) =>
        overrideController = unitData.animatorOverrideController?.Value;

    public void FlipSpriteOfUnit()
    {
        // On the field the tag decides, so a second call would turn the unit back. Elsewhere only
        // a positive scale is flipped: 1 becomes -1, and a repeat changes nothing.
        if (IsOnField ? Body?.Tag == GlobalData.UNIT_TAG : Owner.Scale.X > 0)
            Owner.Scale *= new Vector2(-1, 1);
    }

    /// <summary>
    /// Sets the scale outright, whatever it was. A target at X 3 seen from X 1 gives -1, facing
    /// right; equal X gives 1, facing left.
    /// </summary>
    public void SetOrientationToTarget(SceneObject target) =>
        Owner.Scale = new Vector2(target.Position.X > Position.X ? -1 : 1, 1);

    public void AnimateUnit(UnitState state, bool isMage, bool isTargetInMeleeRange = false)
    {
        animator.SetBool(Moving, state == UnitState.Moving);
        animator.SetBool(Idle, state == UnitState.Idle);
        SetAttacking(state == UnitState.Attacking, isMage, isTargetInMeleeRange);
    }

    public void SetAttackingFalse(bool isMage) => SetAttacking(false, isMage, inMelee: false);

    public void DisableAnimator() => animator.Enabled = false;

    public void EnableAnimator() => animator.Enabled = true;

    /// <summary>
    /// The clips are not remembered here, so an OnStart still to come replaces them with any stored
    /// ones.
    /// </summary>
    public void SetAttackAnimations(AnimationSet animations) => animator.Clips = animations;

    public void EnableAnimations(AnimationSet animations)
    {
        EnableAnimator();
        // Storing the clips as well keeps a later OnStart from putting the data's clips back or
        // switching the animator off.
        animator.Clips = overrideController = animations;
    }

    protected override void OnCreated()
    {
        if (!IsOnField)
            DisableAnimator();
        SetSpeed(WalkMultiplier, walkAnimationSpeed);
        SetSpeed(IdleMultiplier, idleAnimationSpeed);
        SetSpeed(AttackMultiplier, attackAnimationSpeed);
    }

    protected override void OnStart()
    {
        FlipSpriteOfUnit();
        if (overrideController is not null)
            animator.Clips = overrideController;
        else if (Body?.Get<UnitData>()?.unitData.WeaponSO is not MageWeaponSO)
            DisableAnimator();
    }

    private void SetAttacking(bool attacking, bool isMage, bool inMelee)
    {
        // Each branch leaves the other's flags alone, so an attack must be cleared with the same
        // isMage that raised it. For a mage, clearing lowers both flags, whichever range the
        // attack had.
        if (isMage)
        {
            animator.SetBool(AttackingRange, attacking && !inMelee);
            animator.SetBool(AttackingMelee, attacking && inMelee);
        }
        else
        {
            animator.SetBool(Attacking, attacking);
        }
    }

    private void SetSpeed(string multiplier, float speed)
    {
        if (speed != 0)
            animator.SetFloat(multiplier, speed);
    }
}
