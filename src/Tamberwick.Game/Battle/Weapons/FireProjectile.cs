using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Explodes on the first unit that it meets, and burns all around that one, shielded or not.</summary>
public sealed class FireProjectile : Projectile
{
    public const float ExplosionRadius = 1;

    private const float ExplosionSeconds = 0.8f;

    /// <summary>Hidden until the hit.</summary>
    public required SceneObject explosionSprite;

    protected override void Hit(SceneObject unit)
    {
        foreach (var collider in Space.OverlapCircle(unit.Position, ExplosionRadius))
        {
            if (collider.Owner.Tag == shot.objectTag && collider.Owner.Get<IDamageable>() is { } victim)
                DealDamage(victim);
        }

        Halt();
        Owner.Rotation = explosionSprite.Rotation = 0;
        explosionSprite.Active = true;
        audioChannel?.Play(this, AudioDataSO.WeaponSoundType.FiremageExplosion);
        Owner.Destroy(ExplosionSeconds);
    }
}
