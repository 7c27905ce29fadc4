using Tamberwick.Game.Battle.Spells;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>One tier of a spell, and whether the run holds it.</summary>
public sealed class SpellTier(Template spellPrefab, SpellSO spellData, int number = 0)
{
    /// <summary>The object that is dragged onto the field and casts the spell.</summary>
    public Template spellPrefab { get; } = spellPrefab;

    public SpellSO spellData { get; set; } = spellData;

    /// <summary>1 while the run holds this tier, else 0.</summary>
    public int number { get; set; } = number;

    public SpellTier Clone() => new(spellPrefab, spellData.CreateClone(), number);
}
