/*
 * Pairs the missiles in order with the visible enemies, lowest X first, and hands each its target,
 * damage and speed right after instantiating it.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Fires homing missiles from the left edge at the foremost enemies, wherever it is cast.</summary>
public sealed class MagicMissilesSpellSO : DamageSpellSO
{
    public float projectileSpeed;
    public int numberOfMissiles;
    public required Template missilePrefab;

    public override void CastSpell(Vector3 position)
    {
        var targets = Stage.Current.Tagged(GlobalData.ENEMY_TAG)
            .Where(UnitData.IsVisible)
            .OrderBy(enemy => enemy.Position.X)
            .ToList();

        for (var i = 0; i < numberOfMissiles; i++)
        {
            // Three missiles start at 1/4, 2/4 and 3/4 of the view's height, so none sits in a
            // corner.
            var start = Camera.View.At(new Vector2(0, (i + 1f) / (numberOfMissiles + 1)));
            if (missilePrefab.Instantiate(start.WithZ()).Get<MagicMissile>() is not { } missile)
            {
                Log.Error("MagicMissile component not found on missilePrefab.");
                continue;
            }

            // With more missiles than enemies, the rest get null here and look for a target
            // themselves.
            missile.SetTarget(targets.ElementAtOrDefault(i));
            missile.SetDamage(damage);
            missile.SetSpeed(projectileSpeed);
        }
    }
}
