/*
 * Gives the shared roster logic its public face for heroes and adds questions about their types
 * and stats. Roster keeps the kinds, their flags and the deck; Units filters the kinds by ListMode
 * at each read, and the run's draws, counts and index lookups all go through it. Types and stats
 * are read at the run-wide tier, so the same question can get another answer once that tier rises.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Chests;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>Which kinds a run draws from: the deck, everything owned, or all there are.</summary>
public enum UnitListMode { SelectedOnly, UnlockedOnly, All }

/// <summary>The roster of heroes: which are owned, which are in the deck, and what the run holds of each.</summary>
public sealed partial class UnitManager(List<Unit> units)
    : Roster<UnitManager, Unit, UnitName>(units), IDataLoading, IDataSaving
{
    /// <summary>Whether the first load also clears the board of any groups that the roster was made with.</summary>
    public bool spawnUnits = true;

    public UnitListMode ListMode { get; private set; }

    /// <summary>The kinds that the run draws from.</summary>
    public List<Unit> Units => ListMode switch
    {
        UnitListMode.SelectedOnly => InDeck,
        UnitListMode.UnlockedOnly => Unlocked,
        _ => Kinds,
    };

    public void LoadData(SaveGameData data) => Load(data.unlockedUnits, data.selectedUnits);

    /// <summary>
    /// Builds both lists anew from the flags, in display order. A destroyed roster leaves the
    /// record untouched.
    /// </summary>
    public void SaveData(SaveGameData data)
    {
        if (!IsDestroyed)
            (data.unlockedUnits, data.selectedUnits) = (UnlockedNames, SelectedNames);
    }

    public void SetListMode(UnitListMode mode) => ListMode = mode;

    public List<Unit> GetAllUnits() => Kinds;

    /// <summary>
    /// Searches every kind, whatever the ListMode. UnitType.All lets any type through, so only the
    /// unlocked flag then decides.
    /// </summary>
    public List<Unit> GetUnits(UnitType unitType, bool unlocked) => Kinds.FindAll(unit =>
        unit.unlocked == unlocked && (unitType == UnitType.All || TypeOf(unit) == unitType));

    public List<Unit> GetAllUnlockedUnits() => Unlocked;

    public List<UnitName> GetAllUnlockedUnitNames() => UnlockedNames;

    public List<Unit> GetAllUnlockedUnitsNotSelected() => Spare;

    public List<Unit> GetLockedUnits() => Locked;

    public Unit? GetUnit(UnitName unitName) => Find(unitName);

    /// <summary>
    /// Throws if the roster lacks the name, where GetUnit gives null.
    /// </summary>
    public UnitTier GetUnitTier(UnitName unitName, int tier) => Require(unitName).unitTiers[tier];

    public bool IsUnitUnlocked(UnitName unitName) => Find(unitName) is { unlocked: true };

    public bool UnlockedAllUnitsFromChest(ChestSO chest) =>
        chest.unitChestItems.TrueForAll(entry => IsUnitUnlocked(entry.item));

    public void UnlockUnit(UnitName unit) => Unlock(unit);

    public bool CanSelectUnit() => HasRoomInDeck;

    public void SelectUnit(Unit unit) => Select(unit);

    public void DeselectUnit(Unit unit) => Deselect(unit);

    public void SelectRandomUnit() => SelectRandom();

    public List<UnitName> GetSelectedUnits() => Deck;

    public bool IsUnitSelected(Unit unit) => Deck.Contains(unit.unitName);

    /// <summary>
    /// One entry for each kind in Units, so types can repeat, and ListMode decides which kinds
    /// count: with All, kinds outside the deck are included too.
    /// </summary>
    public List<UnitType> GetSelectedUnitTypes() => Units.ConvertAll(TypeOf);

    public List<string> GetSelectedUnitNames() => Units.ConvertAll(unit => unit.unitName.ToString());

    public bool IsMageselected() => GetSelectedUnitTypes().Contains(UnitType.Mage);

    /// <summary>
    /// Takes each maximum on its own, so the four values may come from different heroes. Locked
    /// kinds count too, which keeps the scale of the bars the same when a hero is unlocked. Max
    /// throws if there are no kinds.
    /// </summary>
    public HighestStats GetHighestStats()
    {
        var all = Kinds.ConvertAll(unit => unit.GetUnitDataOfCurrentTier());
        return new HighestStats(
            all.Max(data => data.WeaponSO.damage),
            all.Max(data => data.maxHealth),
            all.Max(data => data.WeaponSO.attackRate),
            all.Max(data => data.WeaponSO.attackRange));
    }

    /// <summary>
    /// Load calls this for each kind on the first load only, so later loads keep the run's changes
    /// and the base values.
    /// </summary>
    protected override void MakeRunCopies(Unit kind)
    {
        foreach (var tier in kind.unitTiers)
        {
            // The copy must be stored before the base values are set, or they would be written
            // into the data that the roster was made with.
            var data = tier.unitData = tier.unitData.CreateClone();
            data.baseMaxHealth = data.maxHealth;
            data.baseDamage = data.WeaponSO.damage;
            data.baseAttackRate = data.WeaponSO.attackRate;
            // Empties only the list of cells; numberToSpawn keeps its value.
            if (spawnUnits)
                tier.ResetSpawnPoints();
        }
    }

    private static UnitType TypeOf(Unit unit) => unit.GetUnitDataOfCurrentTier().unitType;
}
