/*
 * Turns the numbers stated for each spell into a SpellTier. A record's Tier method passes its raw
 * numbers through the SpellDesign, naming the value each time, and fills a data asset with the
 * results. It takes the cast template from design.Casts, and design.Finish joins template and
 * asset into the tier. Limits that tie values together, such as a boost against its cooldown, are
 * checked with design.Expect before Finish is reached. Numbers that both the template and the
 * asset need are worked out once and shared, so that what is seen and what takes effect agree.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Content.Spells;

// The values of each spell, and the data asset and cast template that they make.

internal sealed record CurseFile(int Damage, float Duration, float Tick) : SpellFile
{
    /// <summary>
    /// Damage and Duration go through the design's Strength and Duration, but Tick goes through
    /// Positive, as a plain interval between hits.
    /// </summary>
    public override SpellTier Tier(SpellDesign design) => design.Finish(design.Casts.Rising(), new AreaDmgSpellSO
    {
        damage = design.Strength("damage", Damage),
        time = design.Duration("duration", Duration),
        tick = design.Positive("tick", Tick),
        dmgMaterial = design.Casts.Coat(0.45f),
    });
}

internal sealed record FreezeFile(float Duration) : SpellFile
{
    public override SpellTier Tier(SpellDesign design) => design.Finish(design.Casts.Frost(), new FreezeSpellSO
    {
        freezeDuration = design.Duration("duration", Duration),
        freezeMaterial = design.Casts.Coat(0.6f),
    });
}

internal sealed record HealFile(int Heal) : SpellFile
{
    public override SpellTier Tier(SpellDesign design) =>
        design.Finish(design.Casts.Rising(), new AreaHealSpellSO { healAmount = design.Strength("heal", Heal) });
}

internal sealed record LightningFile(int Damage) : SpellFile
{
    public override SpellTier Tier(SpellDesign design) =>
        design.Finish(design.Casts.Storm(), new LightningSpellSO { damage = design.Strength("damage", Damage) });
}

internal sealed record MeteorFile(int Damage, int Count) : SpellFile
{
    /// <summary>
    /// Damage and the number of meteors are set separately, so a change to either one shifts the
    /// spell's total damage.
    /// </summary>
    public override SpellTier Tier(SpellDesign design) => design.Finish(design.Casts.Shower(), new MeteorSpellSO
    {
        damage = design.Strength("damage", Damage),
        numberOfMeteors = design.Count("count", Count),
    });
}

/// <param name="Spares">The fraction of the damage that heroes in the beam are spared.</param>
internal sealed record LaserFile(int Damage, float Width, float Spares) : SpellFile
{
    public override SpellTier Tier(SpellDesign design)
    {
        // Both ends are allowed: 0 spares heroes nothing and 1 spares them all of the damage. The
        // pattern also refuses NaN, since no comparison with it holds.
        design.Expect(Spares is >= 0 and <= 1, "spares", "0 to 1");
        // Worked out once, because the beam that is drawn and the width in the data asset must be
        // the same number.
        var width = design.Grown("width", Width, Growth.Radius);
        return design.Finish(design.Casts.Beam(width), new LaserBeamSpellSO
        {
            damage = design.Strength("damage", Damage),
            width = width,
            playerDmgReduction = Spares,
            dmgMaterial = design.Casts.Coat(0.6f),
        });
    }
}

/// <param name="Unit">Each tier of the spell calls up the same tier of this hero.</param>
internal sealed record SummonFile(UnitName Unit, int Count, float Duration) : SpellFile
{
    public override SpellTier Tier(SpellDesign design)
    {
        var (count, seconds) = (design.Count("count", Count), design.Duration("duration", Duration));
        // The limit is held against the count that design.Count returned, not the raw one in the
        // record, because the returned count is what gets spawned.
        design.Expect(count <= Formation.MaxBodies, "count", $"at most {Formation.MaxBodies}");
        // The hero is looked up inside the template's lambda, at the same index as this spell
        // tier, and built there with two extra components. The same seconds go to timeAlive and to
        // Fleeting, so change them together.
        return design.Finish(design.Casts.Gateway(), new PlaceUnitSpellSO
        {
            unit = Unit,
            tierUnit = design.Index,
            numberToSpawn = count,
            timeAlive = seconds,
            prefab = new Template($"Summoned{Unit}", () => design.Content.Hero(Unit)[design.Index].Build()
                .With(new SelfDestruction())
                .With(new Fleeting(seconds))),
        });
    }
}

/// <param name="Boost">The share added to the attack rate.</param>
internal sealed record HasteFile(float Boost, float Duration) : SpellFile
{
    public override SpellTier Tier(SpellDesign design)
    {
        // A boost ends by putting back the rate that it found, so one cast over another would never end.
        var seconds = design.Duration("duration", Duration);
        // The comparison is strict: a boost of 8 seconds with a cooldown of 8 is refused, since
        // the next cast could meet the end of the last.
        design.Expect(design.Cooldown > seconds, "cooldown", "longer than the boost");
        // The asset wants a factor, not a share, hence the 1 +: a grown boost of 0.25 is stored as
        // 1.25.
        return design.Finish(design.Casts.Rising(), new AttackRateBoostSpellSO
        {
            percentageIncrease = 1 + design.Grown("boost", Boost, Growth.Strength),
            boostDuration = seconds,
            boostMaterial = design.Casts.Coat(0.35f),
        });
    }
}

internal sealed record TornadoFile(int Damage, float Duration, float Tick) : SpellFile
{
    public override SpellTier Tier(SpellDesign design)
    {
        // Made before the template, because the cast needs its lifeTime and RunCopy falls back on
        // it.
        var data = new TornadoSpellSO
        {
            damage = design.Strength("damage", Damage),
            lifeTime = design.Duration("duration", Duration),
            tickCooldown = design.Positive("tick", Tick),
        };
        // RunCopy is passed as a function, not called here, so the roster is asked only when the
        // whirlwind wants its data. It gives this tier's own data if no SpellManager exists or the
        // roster's data for the tier is not a tornado's.
        return design.Finish(design.CastsLasting(data.lifeTime, "duration").Whirlwind(RunCopy), data);

        // Perks and power levels change the roster's copy, and they should reach a tornado like any other spell.
        TornadoSpellSO RunCopy() =>
            SpellManager.Existing?.GetSpellTier(design.Name, design.Index).spellData as TornadoSpellSO ?? data;
    }
}

internal sealed record MissilesFile(int Damage, int Count, float Speed) : SpellFile
{
    /// <summary>
    /// Two templates are involved: the volley is the cast itself, while the missile goes into the
    /// data asset as a prefab.
    /// </summary>
    public override SpellTier Tier(SpellDesign design) => design.Finish(design.Casts.Volley(), new MagicMissilesSpellSO
    {
        damage = design.Strength("damage", Damage),
        numberOfMissiles = design.Count("count", Count),
        projectileSpeed = design.Positive("speed", Speed),
        missilePrefab = design.Casts.Missile(),
    });
}
