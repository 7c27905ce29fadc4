using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>What a chest can give, and its price. Only units and spells are ever drawn.</summary>
public sealed class ChestSO : DataAsset
{
    public List<ChestItem<Perk>> perkChestItems = [];
    public List<ChestItem<UnitName>> unitChestItems = [];
    public List<ChestItem<SpellName>> spellChestItems = [];
    public List<ChestItem<UnitUpgrade>> unitUpgradeChestItems = [];
    public List<ChestItem<Collectable>> collectableChestItem = [];

    /// <summary>In gems; for the trophy chest, in weekly tickets.</summary>
    public int chestPrice;

    public List<ChestItem> chestItems =>
        [.. perkChestItems, .. unitChestItems, .. spellChestItems, .. unitUpgradeChestItems, .. collectableChestItem];

    public bool IsUnitChest => unitChestItems.Count > 0;

    /// <summary>Whether the chest holds something that the player doesn't own.</summary>
    public bool CanOpen() => IsUnitChest
        ? !UnitManager.Instance.UnlockedAllUnitsFromChest(this)
        : !SpellManager.Instance.UnlockedAllSpellsFromChest(this);

    /// <summary>Draws by weight among the entries of a kind that are not owned; null when there is none.</summary>
    public ChestItem? OpenChest<T>(List<T> unlocked)
    {
        var candidates = chestItems.FindAll(entry => entry.TryGetItem<T>(out var item) && !unlocked.Contains(item));
        var roll = Rng.Game.Below(candidates.Sum(entry => entry.chance));
        return candidates.Find(entry => (roll -= entry.chance) < 0);
    }
}
