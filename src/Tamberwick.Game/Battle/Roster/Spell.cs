using Tamberwick.Game.Battle.Spells;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>A kind of spell with its tiers, the lowest first.</summary>
public sealed class Spell(SpellName name, List<SpellTier> tiers) : RosterKind<Spell, SpellName>(name)
{
    public const int TierCount = 3;

    /// <summary>The tier that the next card of this spell gives.</summary>
    public int tierPossibleToObtain;

    /// <summary>Whether the spell has been taken in this run.</summary>
    public bool equipped;

    public SpellName spellName => Name;
    public List<SpellTier> spellTiers => tiers;

    /// <summary>The data of the tier that the next card gives, which is not the tier held.</summary>
    public SpellSO GetSpellDataOfCurrentTier() => tiers[tierPossibleToObtain].spellData;

    /// <summary>Takes the spell at its obtainable tier, in place of any lower one.</summary>
    public void IncreaseSpellNumberOfCurrentTier()
    {
        var taken = tierPossibleToObtain;
        if (tiers[taken].number > 0)
        {
            Log.Error("Spell Number is greater than 0");
            return;
        }

        tiers[taken].number++;
        foreach (var lower in tiers.Take(taken))
            lower.number = 0;
        if (SpellManager.Instance.GetSpellTier() >= taken && taken + 1 < TierCount)
            tierPossibleToObtain++;
    }

    public void AddSpellToInventory()
    {
        equipped = true;
        IncreaseSpellNumberOfCurrentTier();
    }

    public override Spell Clone() => new(Name, tiers.ConvertAll(tier => tier.Clone()))
    {
        tierPossibleToObtain = tierPossibleToObtain,
        equipped = equipped,
        unlocked = unlocked,
        selected = selected,
    };
}
