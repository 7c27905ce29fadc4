/*
 * Gives the shared roster logic its public face for spells: most methods hand straight on to
 * Roster, which keeps the kinds, their flags and the deck. The first LoadData also swaps each
 * tier's data for a copy, so it has to come before anything changes that data. Spells is worked
 * out from ListMode at each read, and the run's offers and spell bar draw on it, so a new mode or
 * deck shows in them at once.
 */
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Chests;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>Which spells a run draws from: the deck, everything owned, or all there are.</summary>
public enum SpellListMode { SelectedOnly, UnlockedOnly, All }

/// <summary>The roster of spells: which are owned, which are in the deck, and which the run holds.</summary>
public sealed partial class SpellManager(List<Spell> spells)
    : Roster<SpellManager, Spell, SpellName>(spells), IDataLoading, IDataSaving
{
    public SpellListMode ListMode { get; private set; }

    /// <summary>The spells that the run draws from.</summary>
    public List<Spell> Spells => ListMode switch
    {
        SpellListMode.SelectedOnly => InDeck,
        SpellListMode.UnlockedOnly => Unlocked,
        _ => Kinds,
    };

    public void LoadData(SaveGameData data) => Load(data.unlockedSpells, data.selectedSpells);

    /// <summary>
    /// Builds both lists anew from the flags, in display order and not in the order of selection. A
    /// destroyed roster leaves the record untouched.
    /// </summary>
    public void SaveData(SaveGameData data)
    {
        if (!IsDestroyed)
            (data.unlockedSpells, data.selectedSpells) = (UnlockedNames, SelectedNames);
    }

    public void SetListMode(SpellListMode mode) => ListMode = mode;

    public List<Spell> GetAllSpells() => Kinds;

    public List<Spell> GetAllUnlockedSpells() => Unlocked;

    public List<SpellName> GetAllUnlockedSpellNames() => UnlockedNames;

    public List<Spell> GetAllSpellsUnlockedNotSelected() => Spare;

    public List<Spell> GetLockedSpells() => Locked;

    public Spell? GetSpell(SpellName spellName) => Find(spellName);

    /// <summary>
    /// Throws if the roster lacks the name, where GetSpell gives null.
    /// </summary>
    public SpellTier GetSpellTier(SpellName spellName, int tier) => Require(spellName).spellTiers[tier];

    public bool IsSpellUnlocked(SpellName spellName) => Find(spellName) is { unlocked: true };

    /// <summary>
    /// True as well for a chest that lists no spells.
    /// </summary>
    public bool UnlockedAllSpellsFromChest(ChestSO chest) =>
        chest.spellChestItems.TrueForAll(entry => IsSpellUnlocked(entry.item));

    public void UnlockSpell(SpellName spellName) => Unlock(spellName);

    public bool CanSelectSpell() => HasRoomInDeck;

    /// <summary>
    /// Doesn't check for room in the deck, so ask CanSelectSpell first.
    /// </summary>
    public void SelectSpell(Spell spell) => Select(spell);

    public void DeselectSpell(Spell spell) => Deselect(spell);

    public void SelectRandomSpell() => SelectRandom();

    public List<SpellName> GetSelectedSpells() => Deck;

    public bool IsSpellSelected(Spell spell) => Deck.Contains(spell.spellName);

    protected override void MakeRunCopies(Spell kind) =>
        kind.spellTiers.ForEach(tier => tier.spellData = tier.spellData.CreateClone());
}
