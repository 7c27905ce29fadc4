/*
 * Loads the designs of all heroes, tier by tier, and of all monsters, then checks the values of
 * each and builds those of tier 1. Run must finish loading before it checks, since CheckReach
 * compares a design with the whole opposing side. Loading and building run inside Findings.Try, so
 * a ContentException costs only that unit's step. The other checks report through sites and don't
 * stop at the first mistake.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Units;

namespace Tamberwick.Tools.Checks;

/// <summary>Every hero and monster can be built, and has values that the battle's rules can take.</summary>
internal static class UnitChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        var heroes = Enum.GetNames<UnitName>();
        var files = content.Folder.List(Side.Heroes.Folder, "*.json");
        // What remains after taking away the file name of each hero is a file that no UnitName
        // leads to.
        foreach (var file in files.Except(heroes.Select(Side.Heroes.FileOf)))
            findings.In(file).Expect(false, $"a file named after a {nameof(UnitName)}");

        var designs = new List<UnitDesign>();
        foreach (var name in heroes)
        {
            var tiers = Enumerable.Range(1, GameContent.UnitTiers);
            // The tiers are loaded while AddRange walks them, so this stays inside Try. A tier
            // that fails ends this hero's list, and the other heroes still load.
            findings.Try(() => designs.AddRange(tiers.Select(tier => content.Design(Side.Heroes, name, tier))));
        }

        foreach (var name in content.EnemyNames)
            findings.Try(() => designs.Add(content.Design(Side.Monsters, name)));

        foreach (var design in designs)
        {
            var site = findings.In(design.File);
            CheckBody(design, site);
            CheckWeapon(design, site.At("weapon"));
            CheckReach(design, designs.Where(other => other.Side != design.Side), site.At("weapon"));
            CheckTiers(design, site);
            if (design.Tier == 1)
                findings.Try(() => Build(design));
        }
    }

    private static void Build(UnitDesign design)
    {
        // The built objects are dropped, as only a failure to build matters. A weapon that isn't a
        // ProjectileWeaponSO has no projectile, and the null skips that step.
        var template = design.NewTemplate();
        template.Build();
        (template.unitData.WeaponSO as ProjectileWeaponSO)?.projetile.Build();
    }

    private static void CheckBody(UnitDesign design, Site site)
    {
        var unit = design.Values;
        site.At("type").Expect(unit.Type != UnitType.All, "Melee, Range or Mage");
        site.Within("bodies", unit.Bodies, 1, Formation.MaxBodies);
        site.Positive("health", unit.Health);
        site.Positive("speed", unit.Speed);
        site.Positive("radius", unit.Radius);
        site.AtLeast("gold", unit.Gold);
        site.AtLeast("income", unit.Income);
        site.Within("regeneration", unit.Regeneration, 0, 1);
        site.Within("reflectsDamage", unit.ReflectsDamage, 0, 1);
        foreach (var (type, share) in unit.Resists)
            site.At("resists").Within(type.ToString(), share, 0, 1);

        // Auras and income serve the player whoever carries them, and the grave lies on the player's side.
        site.Expect(design.IsHero || unit is { Aura: null, Income: 0, Resurrects: false },
            "no aura, income or resurrection on a monster");
        site.At("resists").Expect(!design.IsHero || unit.Resists.Count == 0, "none on a hero, whose copies lose them");

        if (unit.Aura is { } aura)
        {
            site.At("aura").Positive("radius", aura.Radius);
            site.At("aura").Positive("every", aura.Every);
            // Heal and Drain take a strength from 0 to 1, while the other kinds need at least 1.
            if (aura.Kind is AuraKind.Heal or AuraKind.Drain)
                site.At("aura").Within("strength", aura.Strength, 0, 1);
            else
                site.At("aura").AtLeast("strength", aura.Strength, 1);
        }
    }

    private static void CheckWeapon(UnitDesign design, Site site)
    {
        var weapon = design.Values.Weapon;
        // A unit with an income may do without damage.
        if (design.Values.Income == 0)
            site.Positive("damage", weapon.Damage);
        site.Positive("rate", weapon.Rate);
        // The delay has to fit into the time between two attacks: a rate of 2 allows at most 0.5.
        site.Within("delay", weapon.Delay, 0, 1 / weapon.Rate);
        // Counted from 0 to 100, unlike the shares from 0 to 1 elsewhere in these checks.
        site.Within("critChance", weapon.CritChance, 0, 100);
        site.AtLeast("critDamage", weapon.CritDamage, 1);
        site.AtLeast("lifeSteal", weapon.LifeSteal);
        site.AtLeast("knockBack", weapon.KnockBack);
        site.Within("slow", weapon.Slow, 0, 0.9f);
        site.Within("meleeRange", weapon.MeleeRange, 0, weapon.Range);
        site.At("growsWithKills").Expect(design.IsHero || !weapon.GrowsWithKills, "none on a monster");

        if (weapon.Shot is { } shot)
        {
            // The shot must cover the weapon's range within its lifetime. With a range of 10 and a
            // lifetime of 5, the speed has to be at least 2.
            site.At("shot").AtLeast("speed", shot.Speed, weapon.Range / Projectile.Lifetime);
            site.At("shot").AtLeast("pierce", shot.Pierce);
            if (shot.Kind == ShotKind.Freeze)
                site.At("shot").Positive("freeze", shot.Freeze);
        }
    }

    private static void CheckReach(UnitDesign design, IEnumerable<UnitDesign> opponents, Site site)
    {
        // The widest opponent keeps the attacker farthest away, so a range that reaches it reaches
        // the narrower ones too. Without opponents there is nothing to compare.
        if (opponents.MaxBy(opponent => opponent.Values.Radius) is not { } widest)
            return;

        // Two bodies touch when their centres are as far apart as their radii add up to. Radii of
        // 0.3 and 0.5 make 0.8, and a range of exactly that still fails.
        var (range, closest) = (design.Values.Weapon.Range, design.Values.Radius + widest.Values.Radius);
        site.At("range").Expect(range > closest,
            $"more than {closest.ToText("0.##")}, the closest it gets to {widest.Name}, found {range.ToText()}");
    }

    private static void CheckTiers(UnitDesign design, Site site)
    {
        var growth = design.Values.Growth;
        site.At("growth").AtLeast("health", growth.Health, 1);
        site.At("growth").AtLeast("damage", growth.Damage, 1);
        // Tier 1 is the base, so values that start at a later tier can begin with 2 at the
        // earliest and the last tier at the latest.
        foreach (var tier in design.Values.FromTier.Keys)
            site.Within("fromTier", tier, 2, GameContent.UnitTiers);
    }
}
