using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>The power-level track: steps bought one after another, of which every few unlock a perk.</summary>
public sealed class PowerLevelManager : Component, IDataLoading, IDataSaving
{
    public required IReadOnlyList<PerkSO> perksToUnlock;

    /// <summary>The kinds of step, in the order in which they repeat.</summary>
    public required IReadOnlyList<PowerLevelSO> powerLevels;

    public required int startPrice, priceIncreasePerLevel;
    public int NumberOfPowerLevelBeforePerk = 3;
    public required int numberOfAdditionalPowerLevelWithoutPerks;
    public required ExclamationMarkPerks exclamationMark;
    public StatOfUnitChangedChannelSO statOfUnitChangedChannel = Channels.UnitStats;

    private int unlockedPowerLevels;

    public int StepCount =>
        numberOfAdditionalPowerLevelWithoutPerks + perksToUnlock.Count * NumberOfPowerLevelBeforePerk;

    public void LoadData(SaveGameData data) => unlockedPowerLevels = Math.Max(0, data.powerLevel);

    public void SaveData(SaveGameData data) => data.powerLevel = unlockedPowerLevels;

    public int GetCurrentPowerLevel() => unlockedPowerLevels;

    public int GetCurrentPowerLevelPrice() => startPrice + unlockedPowerLevels * priceIncreasePerLevel;

    public bool IsLastLevel() => unlockedPowerLevels >= StepCount;

    public IReadOnlyList<PowerLevelSO> GetPowerLevels() => powerLevels;

    public IReadOnlyList<PerkSO> GetPerksToUnlock() => perksToUnlock;

    /// <summary>The kind of a step, counted from 0.</summary>
    public PowerLevelSO KindAt(int step) => powerLevels[step % powerLevels.Count];

    public PerkSO? PerkAt(int step) => (step + 1) % NumberOfPowerLevelBeforePerk == 0
        ? perksToUnlock.ElementAtOrDefault(step / NumberOfPowerLevelBeforePerk)
        : null;

    /// <summary>Unlocks the perk of the step that is about to be bought, if it carries one.</summary>
    public void UnlockNewPerkIfPossible()
    {
        if (PerkAt(unlockedPowerLevels) is not { } perk)
            return;

        Log.Info($"Unlocking new perk {perk.name}");
        PerksManager.Instance.UnlockNewPerk(perk);
        Preferences.Current.SetFlag(ExclamationMarkPerks.NewPerkKey, true);
        exclamationMark.ShowExclamationMarkPerks();
    }

    public void IncreasePowerLevel()
    {
        KindAt(unlockedPowerLevels).Activate(1);
        if (!IsLastLevel())
            unlockedPowerLevels++;
    }

    /// <summary>Applies the steps bought. The rosters must be fresh, as they are when the home scene starts.</summary>
    public void InitializePowerLevelAtStart()
    {
        foreach (var (index, kind) in powerLevels.Index())
        {
            var (rounds, rest) = Math.DivRem(unlockedPowerLevels, powerLevels.Count);
            var times = index < rest ? rounds + 1 : rounds;
            Log.Info($"Activate {kind.name} {times} times");
            kind.Activate(times);
        }

        statOfUnitChangedChannel.RaiseEvent(this, new());
    }

    /// <summary>Takes the steps off the rosters for an endless run. They stay bought.</summary>
    public void ResetPowerLevel()
    {
        ResetUnitStatsToDefault();
        ResetSpellStatsToDefault();
    }

    public void ResetUnitStatsToDefault()
    {
        foreach (var unit in RosterData.Units)
        {
            unit.maxHealth = unit.baseMaxHealth;
            (unit.WeaponSO.damage, unit.WeaponSO.attackRate) = (unit.baseDamage, unit.baseAttackRate);
        }
    }

    public void ResetSpellStatsToDefault()
    {
        foreach (var spell in RosterData.Spells)
            spell.DeactivateSpellPowerLevel();
    }

    protected override void OnStart()
    {
        if (UnitManager.Instance.clonedData)
            InitializePowerLevelAtStart();
    }
}
