/*
 * Turns one entry of the perk list into the asset of its kind. NewAsset has NewKind choose the
 * class and the field that takes the values, then checks the numbers against that class, and last
 * fills in what all perks share. A broken rule ends in a ContentException from Mistake that names
 * the perk and what was expected.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Content.Perks;

/// <summary>An entry of <c>perks.json</c>. Its id decides which kind of perk it is and what its values mean.</summary>
/// <param name="Values">The whole bonus at each level; for an all-stats perk, the one growth of every level.</param>
/// <param name="Retired">Whether it is listed only for the old records that hold it.</param>
public sealed record PerkFile(
    Perk Perk, int[] Prices, float[] Values, UnitType For = UnitType.All, bool Retired = false)
{
    public const string Path = "perks.json";

    /// <summary>The levels of every perk, and the pips on its card.</summary>
    public const int Levels = 5;

    public PerkSO NewAsset()
    {
        // The kind comes first because the checks below depend on it. Until they have run, the
        // asset may hold bad values and must not be handed out.
        var asset = NewKind();
        var values = asset is AllStatPerk ? 1 : Levels;
        Expect(Prices.Length == Levels && Prices.All(price => price > 0), $"{Levels} prices of 1 or more");
        Expect(Values.Length == values, $"{values} in \"values\"");
        // Pairs each value with the one before it, starting from 0: 5, 10, 20 gives (0, 5), (5,
        // 10), (10, 20). Equal neighbours are refused too.
        Expect(Values.Prepend(0).Zip(Values).All(pair => pair.First < pair.Second), "values that rise from above 0");
        Expect(asset is not (AllStatPerk or UnitTypePerkSO) || For != UnitType.All, "\"for\": Melee, Range or Mage");
        // The values are known to rise and not to be empty by now, so testing the last one covers
        // them all.
        Expect(asset is not (SpellCooldownPerkSO or SlowRangeAttackPerkSO) || Values[^1] < 1, "values below 1");

        (asset.name, asset.perk, asset.price) = (Perk.ToString(), Perk, Prices);
        // Each perk needs two TextId members, such as perkLifesteal and perkLifestealDescription;
        // Enum.Parse throws if one is missing.
        asset.perkName = Enum.Parse<TextId>($"perk{Perk}");
        asset.description = Enum.Parse<TextId>($"perk{Perk}Description");
        return asset;
    }

    /// <summary>
    /// Runs before the checks on length, so it has to bear an empty Values: FirstOrDefault then
    /// gives 0, and NewAsset reports the wrong count.
    /// </summary>
    private PerkSO NewKind() => Perk switch
    {
        Perk.MeleeAllStats or Perk.RangeAllStats or Perk.MageAllStats =>
            new AllStatPerk { valuePercent = Values.FirstOrDefault(), unitType = For },
        Perk.LifeReg => new LifeRegPerkSO { lifeReg = Values, unitType = For },
        Perk.Lifesteal => new LifestealPerkSO { lifeSteal = Values, unitType = For },
        Perk.ReflectDamage => new ReflectDamagePerkSO { reflectDamage = Values, unitType = For },
        Perk.SlowRangeAttack => new SlowRangeAttackPerkSO { slowTarget = Values, unitType = For },
        Perk.RangeKnockback => new RangeKnockbackPerkSO { knockBackForce = Values, unitType = For },
        Perk.MeleeDamage or Perk.RangedDamage => new DamagePerkSO { damage = WholeValues(), unitType = For },
        Perk.CritChance => new CritPerkSO { critChances = WholeValues() },
        Perk.SpellCooldown => new SpellCooldownPerkSO { cooldowns = Values },
        Perk.SpellRadius => new SpellRadiusPerkSO { radius = Values },
        Perk.StartGold => new StartGoldPerkSO { startGold = WholeValues() },
        Perk.GoldPerRound => new GoldPerRoundPerkSO { goldPerRound = WholeValues() },
        Perk.ShopDiscount => new ShopDiscountPerkSO { discountProbabilities = WholeValues() },
        Perk.IncreaseUnitTier => new IncreaseTierPerkSO { chanceToGetHigherTiers = WholeValues() },
        _ => throw Mistake("the name of a perk"),
    };

    /// <summary>
    /// Refuses a fraction such as 2.5 instead of letting the cast cut it to 2.
    /// </summary>
    private int[] WholeValues() =>
        Values.All(float.IsInteger) ? [.. Values.Select(value => (int)value)] : throw Mistake("whole values");

    private void Expect(bool holds, string what)
    {
        if (!holds)
            throw Mistake(what);
    }

    private ContentException Mistake(string expected) => new(Path, Perk.ToString(), $"expected {expected}");
}
