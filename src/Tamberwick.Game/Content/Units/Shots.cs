/*
 * Builds the template of a shot from its ShotFile. The root object carries the collider and one
 * projectile component, chosen by the shot's kind, and the picture hangs below it as a child. The
 * side matters only to homing shots, which need a tag to chase.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Game.Content.Units;

/// <summary>Puts a weapon's projectile together.</summary>
internal static class Shots
{
    // Shots fly at chest height.
    private static readonly Vector3 muzzle = new(0, 0.55f, 0);
    /// <summary>
    /// One material that freezing shots of all units share.
    /// </summary>
    private static readonly Material frozen = new TintMaterial(Color.Hex(0x8fe3ff).WithAlpha(0.6f));

    public static Template Template(ShotFile shot, Side side) => new(shot.Picture, () =>
    {
        var picture = new SceneObject("Picture").With(new SpriteRenderer(Art.Get($"projectiles/{shot.Picture}")));
        var root = new SceneObject(shot.Picture, picture).OnLayer(Layer.Effects);
        // The explosion is a hidden child of the root, not of the picture. Plain shots, and kinds
        // without a case, take the last arm.
        var projectile = shot.Kind switch
        {
            ShotKind.Fire => new FireProjectile
            {
                projectileSprite = picture,
                explosionSprite = root.Add(Effects.Explosion(FireProjectile.ExplosionRadius).Hidden()),
            },
            ShotKind.Freeze => new FreezeProjectile
            {
                projectileSprite = picture,
                freezeDuration = shot.Freeze,
                freezeMaterial = frozen,
            },
            ShotKind.Homing => new MagicProjectile { projectileSprite = picture, targetTag = side.TargetTag },
            _ => new Projectile { projectileSprite = picture },
        };
        // Set after the switch because it applies whatever the kind.
        projectile.startOffset = muzzle;
        return root.With(new CircleCollider { Radius = 0.15f, IsTrigger = true }).With(projectile);
    });
}
