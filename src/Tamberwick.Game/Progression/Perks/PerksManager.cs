using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>Owns the player's perks in the home scene: applies, refunds and unlocks them.</summary>
public sealed class PerksManager : Singleton<PerksManager>, IDataLoading, IDataSaving, IPerkRefunder
{
    public required IReadOnlyList<PerkSO> perksList;
    public required InitializePerkUI perksUI;
    public required SceneObject powerLevelUI, perksMainUI;
    public required InitializePowerLevelUI initPowerUI;
    public StatOfUnitChangedChannelSO statOfUnitChangedChannel = Channels.UnitStats;

    // The record's own map, from each unlocked perk to the levels bought.
    private Dictionary<Perk, int> perks = [];

    /// <summary>The assets of the unlocked perks, in the record's order.</summary>
    public List<PerkSO> Unlocked => [.. perks.Keys.Select(GetPerkByName).OfType<PerkSO>()];

    private List<PerkSO> Bought => Unlocked.FindAll(asset => GetPerkLevel(asset.perk) > 0);

    public static void UnlockPerksAfterWin(SaveGameData record, PerkSO[]? perks)
    {
        foreach (var asset in perks ?? [])
            record.perks.TryAdd(asset.perk, 0);
    }

    public void LoadData(SaveGameData data) => perks = data.perks;

    public void SaveData(SaveGameData data) => data.perks = perks;

    public PerkSO? GetPerkByName(Perk perk) => perksList.FirstOrDefault(asset => asset.perk == perk);

    public PerkSO? FindPerkSOByPerk(Perk perk) => GetPerkByName(perk);

    /// <summary>The levels bought of an unlocked perk, but never more than it has.</summary>
    public int GetPerkLevel(Perk perk) => Math.Clamp(perks[perk], 0, GetPerkByName(perk)?.maxLevel ?? 0);

    public void AddPerk(Perk perk) => perks[perk] = GetPerkLevel(perk) + 1;

    public bool IsAnyPerkBought() => perks.Values.Any(level => level > 0);

    public void UnlockNewPerk(PerkSO asset)
    {
        if (perks.TryAdd(asset.perk, 0))
            perksUI.AddNewPerkToUI(asset);
    }

    public void SwitchtoPowerLevel()
    {
        (powerLevelUI.Active, perksMainUI.Active) = (true, false);
        initPowerUI.CheckPowerLevelBuyButtonClickable();
    }

    public void SwitchtoPerks() => (powerLevelUI.Active, perksMainUI.Active) = (false, true);

    /// <summary>Applies the levels bought. The rosters must be fresh, as they are when the home scene starts.</summary>
    public void InitializePerks()
    {
        foreach (var unknown in perks.Keys.Where(perk => GetPerkByName(perk) is null))
            Log.Warning($"The record's perk {unknown} has no asset and is skipped.");
        foreach (var asset in Bought)
            asset.InitializePerkAtStart(GetPerkLevel(asset.perk) - 1);
        statOfUnitChangedChannel.RaiseEvent(this, new());
    }

    public void ResetPerk(PerkSO perkToReset)
    {
        Reset([perkToReset]);
        statOfUnitChangedChannel.RaiseEvent(this, new());
    }

    public void ResetPerks()
    {
        Log.Info("Resetting perks");
        Reset(Unlocked);
        perksUI.ResetPerkLevel();
    }

    /// <summary>Takes the effects off the rosters for an endless run. The levels stay bought.</summary>
    public void ResetPerksWithoutGivingGold() => Bought.ForEach(Deactivate);

    public void RestoreRubiesFromOldPerks(List<Perk> perksToReset) =>
        Refund(Bought.FindAll(asset => perksToReset.Contains(asset.perk)));

    protected override void OnStart()
    {
        if (perks.Count > 0)
            InitializePerks();
    }

    private void Reset(List<PerkSO> assets)
    {
        foreach (var asset in assets)
        {
            Log.Info($"Perk: {asset.perk} with level {GetPerkLevel(asset.perk)}");
            Deactivate(asset);
        }

        Refund(assets);
    }

    private void Deactivate(PerkSO asset)
    {
        if (GetPerkLevel(asset.perk) is > 0 and var levels)
            asset.DeactivatePerk(levels - 1);
    }

    private void Refund(List<PerkSO> assets)
    {
        var refund = assets.Sum(asset => asset.price.Take(GetPerkLevel(asset.perk)).Sum());
        assets.ForEach(asset => perks[asset.perk] = 0);

        Log.Info($"Giving rubies: {refund}");
        Collectables.Instance.AddRubies(refund);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
    }
}
