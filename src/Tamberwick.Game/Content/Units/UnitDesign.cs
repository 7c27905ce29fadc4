/*
 * Turns the values of one unit at one tier into stats, a weapon and a template. NewTemplate makes
 * the stats, strengthens them and passes them to UnitBodies; the weapon is made along with the
 * stats. Nothing here grows values by tier, so Values must already be those of the given Tier.
 * Data is made at once, so a bad weapon or a missing text id throws even if no body is ever built.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Content.Units;

/// <summary>One tier of a hero, or a monster, from which data assets and templates are made.</summary>
public sealed record UnitDesign(Side Side, string Name, UnitFile Values, int Tier = 1)
{
    public string File => Side.FileOf(Name);
    public string Picture => $"{Side.Folder}/{Name}";
    /// <summary>
    /// Side is a record, so this compares its contents and not the reference.
    /// </summary>
    public bool IsHero => Side == Side.Heroes;

    /// <summary>A new template with data of its own, whose health and damage are multiplied by a strength.</summary>
    public UnitTemplate NewTemplate(float strength = 1)
    {
        // Each call makes new stats and a new weapon, so strengthening one template leaves the
        // others as they were.
        var data = NewData();
        data.Strengthen(strength);
        return UnitBodies.Template(this, data);
    }

    private UnitStatsSO NewData() => new()
    {
        name = Name,
        nameId = Text(""),
        unitDescription = Text(IsHero ? "Info" : ""), // No screen describes a monster.
        unitType = Values.Type,
        tier = Tier,
        quantity = Values.Bodies,
        maxHealth = Values.Health,
        moveSpeed = Values.Speed,
        goldAmount = Values.Gold,
        lifeReg = Values.Regeneration,
        reflectDamage = Values.ReflectsDamage,
        blockFirstDmg = Values.BlocksFirstHit,
        targetRange = Values.HuntsRanged,
        immuneToProjectile = Values.ImmuneToProjectiles,
        resistances = [.. Values.Resists.Select(entry => new Resistance(entry.Key, entry.Value))],
        WeaponSO = NewWeapon(Values.Weapon),
    };

    /// <summary>
    /// Kind and shot are matched together: Melee and Cleave must have no shot, Range and Mage must
    /// have one, and any other pair throws. Values that a kind has no use for are dropped silently;
    /// Slow, for one, reaches only Range weapons, and MeleeRange only Mage ones.
    /// </summary>
    private WeaponSO NewWeapon(WeaponFile file)
    {
        WeaponSO weapon = (file.Kind, file.Shot) switch
        {
            (WeaponKind.Melee, null) => new MeleeWeaponSO { knockBackForce = file.KnockBack },
            (WeaponKind.Cleave, null) => new MeleeCleaveWeaponSO(),
            (WeaponKind.Range, { } shot) => new RangeWeaponSO
            {
                projetile = Shots.Template(shot, Side),
                projectileSpeed = shot.Speed,
                penetrationNumber = shot.Pierce,
                slowTarget = file.Slow,
                knockBackForce = file.KnockBack,
            },
            (WeaponKind.Mage, { } shot) => new MageWeaponSO
            {
                projetile = Shots.Template(shot, Side),
                projectileSpeed = shot.Speed,
                penetrationNumber = shot.Pierce,
                meleeRange = file.MeleeRange,
            },
            _ => throw new ContentException(File, "weapon.shot", "expected one on just the Range and Mage kinds"),
        };
        // These values apply to each kind, so they are set once after the switch.
        weapon.weaponSound = file.Sound;
        weapon.damage = file.Damage;
        weapon.attackRate = file.Rate;
        weapon.attackRange = file.Range;
        weapon.attackDelay = file.Delay;
        weapon.critChance = file.CritChance;
        weapon.critDamage = file.CritDamage;
        weapon.lifeSteal = file.LifeSteal;
        weapon.doubleDmgAfterKill = file.GrowsWithKills;
        weapon.appliesPoison = file.Poisons;
        return weapon;
    }

    /// <summary>
    /// Builds the id's name from prefix, unit name and suffix: a hero named Archer with Info needs
    /// unitArcherInfo. The match is case-sensitive, so a new unit needs its text ids spelled
    /// exactly so.
    /// </summary>
    private TextId Text(string suffix) => Enum.TryParse<TextId>($"{Side.TextPrefix}{Name}{suffix}", out var id)
        ? id
        : throw new ContentException(File, "", $"expected a text id {Side.TextPrefix}{Name}{suffix}");
}
