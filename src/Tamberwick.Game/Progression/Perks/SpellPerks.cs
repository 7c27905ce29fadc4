/*
 * Changes the cool-down or the radius of every spell tier in the roster. Both perks work on the
 * current value, so applying one twice would stack it. Deactivating must get the level that was
 * applied, because it computes the inverse from the same table entry.
 */
namespace Tamberwick.Game.Progression.Perks;

/// <summary>Takes a share off the cool-down of every spell.</summary>
public sealed class SpellCooldownPerkSO : PerkSO
{
    public required float[] cooldowns;

    public override void InitializePerkAtStart(int level) => Scale(1 - cooldowns[level]);

    /// <summary>
    /// Undoes a factor by its reciprocal: a share of 0.2 turns 10 into 8, and 8 / 0.8 gives 10
    /// again.
    /// </summary>
    public override void DeactivatePerk(int level) => Scale(1 / (1 - cooldowns[level]));

    public override string GetPerkDescription(int level) => description.WithValue(BonusText.Percent(cooldowns[level]));

    private static void Scale(float factor)
    {
        foreach (var spell in RosterData.Spells)
            spell.cooldown *= factor;
    }
}

/// <summary>Widens the area of every spell.</summary>
public sealed class SpellRadiusPerkSO : PerkSO
{
    public required float[] radius;

    public override void InitializePerkAtStart(int level) => Widen(radius[level]);

    public override void DeactivatePerk(int level) => Widen(-radius[level]);

    /// <summary>
    /// The number takes the place of the percent sign in the text.
    /// </summary>
    public override string GetPerkDescription(int level) =>
        description.Text().Replace("%", BonusText.Number(radius[level]), StringComparison.Ordinal);

    private static void Widen(float amount)
    {
        foreach (var spell in RosterData.Spells)
            spell.radius += amount;
    }
}
