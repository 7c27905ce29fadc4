namespace Tamberwick.Game.Battle.Roster;

// What a run does with the roster: its tier, its offers and the spell bar.
public sealed partial class SpellManager
{
    private const int MaxNumberOfSpells = 3;

    private readonly List<int> chosenSpellsIndecesOfSpellsList = [];

    /// <summary>Remembers the roster as a level starts, for a retry.</summary>
    public void BackupDefaultSpells() => Backup();

    public void ResetSpellsToDefault() => Restore();

    /// <summary>The run-wide tier, counted from 0.</summary>
    public int GetSpellTier() => RunTier;

    public void IncreaseTier() => RunTier++;

    public int GetMaxNumberOfSpells() => MaxNumberOfSpells;

    public List<Spell> GetListOfEquipedSpells() => Spells.FindAll(spell => spell.equipped);

    public void AddChosenSpell(int index) => chosenSpellsIndecesOfSpellsList.Add(index);

    public int CountEquipedSpells() => GetListOfEquipedSpells().Count;

    /// <summary>What an offer may show: higher tiers of the run's spells, then new ones while there is room.</summary>
    public List<Spell> GetListOfPossibleRandomsSpellsToObtain()
    {
        var equipped = GetListOfEquipedSpells();
        var newcomers = equipped.Count < MaxNumberOfSpells ? Spells.Except(equipped) : [];
        return [.. equipped.Concat(newcomers).Where(IsObtainable)];
    }

    /// <summary>How many spell cards an offer may show. Each run-wide tier allows three to be taken.</summary>
    public int GetNumberOfPossibleSpells() =>
        Math.Min(GetListOfPossibleRandomsSpellsToObtain().Count, MaxNumberOfSpells - CountCurrentOwnedSpellsOfTier());

    /// <summary>The spells taken at the present run-wide tier.</summary>
    public int CountCurrentOwnedSpellsOfTier() =>
        HeldTiers(Spells.Where(spell => spell.tierPossibleToObtain == RunTier + 1)).Count;

    public List<Spell> GetDistinctRandomSpells(int numberOfRandomSpells) =>
        Draw(GetListOfPossibleRandomsSpellsToObtain(), numberOfRandomSpells);

    /// <summary>The tiers on the spell bar.</summary>
    public List<SpellTier> GetOwnedSpellTiers() => HeldTiers(GetListOfEquipedSpells());

    private static List<SpellTier> HeldTiers(IEnumerable<Spell> spells) =>
        [.. spells.SelectMany(spell => spell.spellTiers).Where(tier => tier.number > 0)];

    private bool IsObtainable(Spell spell) =>
        spell.tierPossibleToObtain <= RunTier && spell.spellTiers[spell.tierPossibleToObtain].number == 0;
}
