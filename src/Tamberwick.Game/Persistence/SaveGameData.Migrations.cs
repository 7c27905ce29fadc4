/*
 * Brings the record up to the current version in place, one version number at a time.
 * HandleVersioning picks the step for each number, and the steps edit the perks, spells, levels
 * and upgrades directly. Step 3 may also call on the scene's IPerkRefunder, so the stage must be
 * there by then.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Persistence;

// Brings a record that an earlier version of the game wrote up to today's layout.
public sealed partial class SaveGameData
{
    private const int LevelsForFirstUpgrade = 6;

    private static readonly Perk[] RefundedPerks =
    [
        Perk.StartGold, Perk.MeleeDamage, Perk.RangedDamage, Perk.SpellCooldown, Perk.ShopDiscount,
        Perk.IncreaseUnitTier, Perk.CritChance,
    ];

    private static readonly UnitUpgrade[] GrantedUpgrades =
    [
        UnitUpgrade.RangeKnockback, UnitUpgrade.RangeSlow, UnitUpgrade.BlockFirstDmg, UnitUpgrade.MeleeLifeReg,
        UnitUpgrade.MeleeReflectDmg,
    ];

    /// <summary>Runs the steps that are due, one version after the other, and tells the caller after each.</summary>
    public void HandleVersioning(Action? afterStep = null)
    {
        // Version 4 has no case and only moves on to 5.
        while (version < CurrentVersion)
        {
            switch (version)
            {
                case 1: DropFirstPerks(); break;
                case 2: AddMeteor(); break;
                case 3: MakeRoomForPowerLevel(); break;
            }

            // Raised before the callback, so a save made there does not repeat the step. Zero or a
            // negative number jumps straight to the current version, with no step run.
            version = version > 0 ? version + 1 : CurrentVersion;
            afterStep?.Invoke();
        }
    }

    private void DropFirstPerks()
    {
        Log.Info("Handling Version 1 to delete the old perks");
        perks.Remove(Perk.GoldPerRound);
        perks.Remove(Perk.SpellRadius);
    }

    private void AddMeteor()
    {
        Log.Info("Handling Version 2 to add the meteor spell");
        if (!unlockedSpells.Contains(SpellName.Meteor))
            unlockedSpells.Add(SpellName.Meteor);
    }

    private void MakeRoomForPowerLevel()
    {
        if (unlockedLevels > 1)
            unlockedDifficultLevels = 1;

        Log.Info("Handling Version 3 to remove old perks because of Power Level and add new upgrades");
        if (perks.ContainsKey(Perk.StartGold))
            ReplaceOldPerks();

        // Level 6 gives 1 and level 8 gives 3, so the first three upgrades in the array's order.
        // Below level 6 the count is zero or negative, and Take yields nothing.
        var earned = unlockedLevels - LevelsForFirstUpgrade + 1;
        if (earned > GrantedUpgrades.Length)
            return;

        foreach (var upgrade in GrantedUpgrades.Take(earned).Except(unlockedUpgrades).ToList())
        {
            unlockedUpgrades.Add(upgrade);
            Log.Info($"Adding new Upgrade in Version Handling {upgrade}");
        }
    }

    private void ReplaceOldPerks()
    {
        // Single throws unless the stage has exactly one refunder. The refund runs while the
        // record still holds the levels bought; only then are the perks removed.
        Stage.Current.FindAll<IPerkRefunder>().Single().RestoreRubiesFromOldPerks([.. RefundedPerks]);
        foreach (var perk in RefundedPerks)
            perks.Remove(perk);
        // TryAdd leaves the level of a perk already there as it is.
        foreach (var perk in StarterPerks)
            perks.TryAdd(perk, 0);
    }
}
