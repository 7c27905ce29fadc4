using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Battle.Units;

/// <summary>The numbers and traits of one tier of a hero, or of a monster.</summary>
public sealed class UnitStatsSO : DataAsset
{
    public int maxHealth;
    public TextId nameId;
    public TextId unitDescription;

    /// <summary>The bodies that one card places, 1 to 4.</summary>
    public int quantity = 1;

    /// <summary>The tier as cards show it, counted from 1.</summary>
    public int tier = 1;

    public float moveSpeed;
    public bool blockFirstDmg;

    /// <summary>The fraction of maximum health regained each second.</summary>
    public float lifeReg;

    /// <summary>Whether the unit goes for ranged opponents first.</summary>
    public bool targetRange;

    public bool immuneToProjectile;
    public int goldAmount;
    public int randomGoldAmount;

    /// <summary>The fraction of each melee hit that the attacker takes back.</summary>
    public float reflectDamage;

    /// <summary>The clips of the unit's bodies. They come from its drawing, which is read only when needed.</summary>
    public Lazy<AnimationSet>? animatorOverrideController;

    public UnitType unitType;
    public IReadOnlyList<Resistance>? resistances;

    // What perks and power levels start from. Only the roster's own copies have them.
    public int baseMaxHealth;
    public float baseDamage;
    public float baseAttackRate;

    private float tempMaxHealth;

    public required WeaponSO WeaponSO { get; set; }

    /// <summary>A copy with a weapon of its own, and without resistances, drawn gold or base values.</summary>
    public UnitStatsSO CreateClone()
    {
        var clone = (UnitStatsSO)MemberwiseClone();
        clone.WeaponSO = WeaponSO.CreateClone();
        clone.resistances = null;
        clone.randomGoldAmount = 0;
        (clone.baseMaxHealth, clone.baseDamage, clone.baseAttackRate) = (0, 0, 0);
        return clone;
    }

    public string GetName() => nameId.Text();

    public string GetDescription() => unitDescription.Text();

    public UnitType GetUnitType() => unitType;

    public float GetTempMaxHealth() => tempMaxHealth;

    public void SetTempMaxHealth(float health) => tempMaxHealth = health;

    public void SetRandomGold() => randomGoldAmount = CardGold.Draw(goldAmount);

    public int GetRandomGold() => randomGoldAmount;

    /// <summary>What is left of a damage or a duration after the unit's resistance to it.</summary>
    public float Resist(ResistanceType type, float amount)
    {
        for (var i = 0; i < resistances?.Count; i++)
        {
            if (resistances[i].resistanceType == type)
                return amount * (1 - resistances[i].resistanceValue);
        }

        return amount;
    }

    /// <summary>Multiplies health and damage. Both stop at the top of their range.</summary>
    public void Strengthen(float factor)
    {
        maxHealth = int.CreateSaturating(maxHealth * factor);
        WeaponSO.damage = Math.Min(WeaponSO.damage * factor, int.MaxValue);
    }
}
