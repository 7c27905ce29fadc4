/*
 * Steers a missile until it touches an enemy or leaves the view. Whoever instantiates it must then
 * set damage and speed, since at speed 0 it would hang still; the target may be null. OnFrame
 * moves it, OnLateFrame gives it up outside the view, and OnTriggerEnter deals the damage.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Homes on an enemy, finds another when that one is gone, and bursts on the first that it touches.</summary>
public sealed class MagicMissile : Component
{
    // How far beyond the view a missile is given up, as a share of the view.
    private const float Margin = 0.1f;

    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.SpellSoundType magicMissile = AudioDataSO.SpellSoundType.MagicProjectile;
    public Feedback? feedback;

    private SceneObject? target;
    private int damage;
    private float speed;
    private bool hasEnded;

    public void SetTarget(SceneObject? enemy) => target = enemy;

    public void SetDamage(int amount) => damage = amount;

    public void SetSpeed(float unitsPerSecond) => speed = unitsPerSecond;

    protected override void OnFrame()
    {
        // Losing a target costs a frame without movement: the nearest visible enemy is stored now
        // and flown at from the next frame. With none in view it flies right and searches again
        // each frame.
        if (target is { IsDestroyed: false })
            Fly((target.Position - Position).Direction());
        else if ((target = Space.Nearest(GlobalData.ENEMY_TAG, Position, UnitData.IsVisible)) is null)
            Fly(Vector3.UnitX);
    }

    protected override void OnLateFrame()
    {
        if (Camera.ToViewport(Position) is { X: > 1 + Margin } or { Y: > 1 + Margin or < -Margin })
            Owner.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasEnded || other.Owner.Tag != GlobalData.ENEMY_TAG || other.Owner.Get<IDamageable>() is not { } enemy)
            return;

        // Set first, so that a further contact before the object is gone cannot hurt a second
        // enemy.
        hasEnded = true;
        enemy.TakeDamage(damage);
        audioChannel.Play(this, magicMissile);
        feedback?.Play();
        Owner.Destroy();
    }

    private void Fly(Vector3 direction)
    {
        Owner.Rotation = direction.Angle();
        Position += direction * speed * Time.Delta;
    }
}
