using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Holds the data that a unit runs on, hands it to the unit's parts and keeps count of its boosts.</summary>
public sealed class UnitData : Component
{
    public required UnitStatsSO unitData;

    /// <summary>Only a unit that has entered the battlefield fights and is sought out.</summary>
    public bool isInVisibleArea;

    private int attackRateCounter;
    private int damageCounter;
    private float originalAttackRate;
    private float originalDamage;

    private WeaponSO Weapon => unitData.WeaponSO;

    /// <summary>Whether an object is a unit that has entered the battlefield.</summary>
    public static bool IsVisible(SceneObject unit) => unit.Get<UnitData>() is { isInVisibleArea: true };

    /// <summary>Hands replaced data to the parts on the unit's root.</summary>
    public void UpdateData()
    {
        if (!IsDestroyed)
            Inject(Owner, withChildren: false);
    }

    public void ApplyAttackRateBoost(float factor) => RecalculateAttackRate(factor, attackRateCounter + 1);

    public void RemoveAttackRateBoost(float factor) => RecalculateAttackRate(factor, attackRateCounter - 1);

    public void ApplyDamageBoost(float factor) => RecalculateDamage(factor, damageCounter + 1);

    public void RemoveDamageBoost(float factor) => RecalculateDamage(factor, damageCounter - 1);

    /// <summary>A spell's boost. It ends at the rate that it found, whatever the auras did meanwhile.</summary>
    public void ApplyAttackRateBoost(float factor, float duration)
    {
        var before = Weapon.attackRate;
        Weapon.attackRate *= factor;
        After(duration, () => Weapon.attackRate = before);
    }

    protected override void OnCreated() => Inject(Owner, withChildren: true);

    protected override void OnStart() => (originalAttackRate, originalDamage) = (Weapon.attackRate, Weapon.damage);

    private void Inject(SceneObject part, bool withChildren)
    {
        foreach (var component in part.Components)
            (component as IUnitDataInjection)?.SetupUnitData(unitData);
        for (var i = 0; withChildren && i < part.Children.Count; i++)
        {
            if (part.Children[i].Active)
                Inject(part.Children[i], withChildren);
        }
    }

    private void RecalculateAttackRate(float factor, int boosts)
    {
        if (boosts >= 0)
            (attackRateCounter, Weapon.attackRate) = (boosts, originalAttackRate * MathF.Pow(factor, boosts));
    }

    private void RecalculateDamage(float factor, int boosts)
    {
        if (boosts >= 0)
            (damageCounter, Weapon.damage) = (boosts, (originalDamage * MathF.Pow(factor, boosts)).Saturated());
    }
}
