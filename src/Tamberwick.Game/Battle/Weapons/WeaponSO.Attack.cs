using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

// The steps of an attack that the kinds of weapon share.
public abstract partial class WeaponSO
{
    private const float KillBonus = 1.2f;
    private const float PoisonPerSecond = 0.01f;

    public static void ApplyPoison(SceneObject target) =>
        target.Get<UnitHealthSystem>()?.TakeDamageOverTime(PoisonPerSecond);

    /// <summary>Lands the hit or looses the shot of <paramref name="sender"/>, unless the target has gone.</summary>
    public abstract void Attack(SceneObject sender, OnAttackUnitEventArgs e);

    /// <summary>The bonus for a kill. It stays with the weapon, and so with every body that shares it.</summary>
    public void ApplyDoubleDamage() => damage = (damage * KillBonus).Saturated();

    protected static void ApplyReflectDamageIfApplicable(SceneObject sender, SceneObject target, float damageToDeal)
    {
        if (target.Get<UnitData>()?.unitData.reflectDamage is > 0 and var share)
            ApplyReflectDamage(sender, share * damageToDeal);
    }

    protected float RollCritical(float normalDamage) =>
        Rng.Game.Below(100) < critChance ? (normalDamage * critDamage).Saturated() : normalDamage;

    /// <summary>One blow at close quarters. Returns its damage, or null when there is nothing to hit.</summary>
    protected float? Strike(SceneObject sender, SceneObject target, bool poisons = false)
    {
        if (target.IsDestroyed || target.Get<IDamageable>() is not { } victim)
            return null;

        var dealt = RollCritical(damage);
        sender.Get<UnitStatTracker>()?.RecordDamageDealt(dealt);
        victim.TakeDamage(dealt);
        if (poisons)
            ApplyPoison(target);
        if (lifeSteal > 0)
            ApplyLifeSteal(sender, dealt);
        if (doubleDmgAfterKill && victim.IsDead())
            ApplyDoubleDamage();
        return dealt;
    }

    private static void ApplyReflectDamage(SceneObject sender, float reflectedDamage) =>
        sender.Require<UnitHealthSystem>().TakeDamage(reflectedDamage);

    private void ApplyLifeSteal(SceneObject sender, float dealt) =>
        sender.Require<UnitHealthSystem>().AddHealth(lifeSteal * dealt);

    /// <summary>How things stood at the moment that an attack began.</summary>
    public readonly record struct OnAttackUnitEventArgs(
        WeaponSO weapon,
        float attackDamage,
        Vector3 attackPosition,
        SceneObject target,
        string targetTag,
        float distanceToTarget);
}
