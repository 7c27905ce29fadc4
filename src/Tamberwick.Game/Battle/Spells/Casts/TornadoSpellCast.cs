/*
 * Waits to be placed, then runs a tornado for the lifetime its asset gives. CastSpell records the
 * drop point and sets isCast, which OnFrame and OnTriggerStay both check, so a tornado that is
 * still being dragged neither sways nor hurts. The damage comes from trigger contacts here,
 * because the asset's own CastSpell throws.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>A tornado that wanders about the place where it was dropped and hurts the enemies in its trigger.</summary>
public sealed class TornadoSpellCast : CastObject
{
    public required TornadoSpellSO spellSO;
    public required SceneObject shadow;

    // It sways up and down evenly, and drifts sideways towards a goal that changes at every interval.
    public float moveSpeed = 2;
    public float moveRange = 0.5f;
    public float xMoveRange = 0.5f;
    public float xRandomnessInterval = 1;
    public float xLerpSpeed = 2;

    private readonly Dictionary<Collider, double> lastDamageTime = [];
    private Vector3 origin;
    private float targetXPos;
    private float randomOffset;
    private double xRandomTime;
    private bool isCast;

    protected override void OnCreated()
    {
        // A random phase keeps tornadoes dropped together from swaying in step.
        randomOffset = Rng.Game.Range(0, MathF.Tau);
        AwaitPlacement();
    }

    protected override void CastSpell(object sender, EventArgs e)
    {
        origin = Position;
        isCast = shadow.Active = animator.Enabled = true;
        SoundManager.Existing?.PlaySpellSound(spellSO.spellSound, spellSO.lifeTime);
        feedback?.Play();
        Owner.Destroy(spellSO.lifeTime);
    }

    protected override void OnFrame()
    {
        if (!isCast)
            return;

        if (Time.Now >= xRandomTime)
        {
            targetXPos = origin.X + Rng.Game.Range(-xMoveRange, xMoveRange);
            xRandomTime = Time.Now + xRandomnessInterval;
        }

        // X closes part of the gap each frame, 2 * 0.02 = 4% at 50 frames a second, and the cap at
        // 1 keeps a long frame from overshooting. Y is worked out afresh from origin, so it cannot
        // creep away.
        Position = origin with
        {
            X = float.Lerp(Position.X, targetXPos, Math.Min(Time.Delta * xLerpSpeed, 1)),
            Y = origin.Y + moveRange * (float)Math.Sin(Time.Now * moveSpeed + randomOffset),
        };
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isCast || other.Owner.Tag != GlobalData.ENEMY_TAG || other.Owner.Get<IDamageable>() is not { } enemy)
            return;
        // With a tickCooldown of 0.5, a collider hit at 10.0 is passed over until 10.5. One
        // without an entry is hit at once.
        if (lastDamageTime.TryGetValue(other, out var last) && Time.Now < last + spellSO.tickCooldown)
            return;

        lastDamageTime[other] = Time.Now;
        enemy.TakeDamage(spellSO.damage);
    }

    protected override void OnDestroyed() => SoundManager.Existing?.StopSpellSound();
}
