/*
 * Adds reflected damage and knock-back to the base class's Strike, both only when the strike found
 * something to hit.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Strikes one target.</summary>
public sealed class MeleeWeaponSO : WeaponSO
{
    private const float KnockbackSeconds = 0.2f;

    public override void Attack(SceneObject sender, OnAttackUnitEventArgs e)
    {
        if (Strike(sender, e.target, appliesPoison) is not { } dealt)
            return;

        // The reflected share is taken from the damage after the critical roll.
        ApplyReflectDamageIfApplicable(sender, e.target, dealt);
        if (knockBackForce != 0)
            e.target.Get<UnitMovement>()?.ApplyKnockback(sender.Position, knockBackForce, KnockbackSeconds);
    }
}
