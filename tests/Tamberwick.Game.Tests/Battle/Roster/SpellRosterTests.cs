/*
 * Checks what the spell roster offers during a run as spells are taken and the run's tier rises.
 * Offer puts the possible number and the names into one text, and HeldTiers lists the tiers of the
 * owned spells, so a test alternates between Take, IncreaseTier and a look at both.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Battle.Roster;

public sealed class SpellRosterTests : IDisposable
{
    private readonly GameDriver game = TestGame.AtHome();

    /// <summary>
    /// Meteor is unlocked but not selected, so it comes into the offer through the UnlockedOnly
    /// mode.
    /// </summary>
    public SpellRosterTests() => Roster.LoadData(new SaveGameData
    {
        unlockedSpells = [SpellName.Curse, SpellName.Freeze, SpellName.Heal, SpellName.Lightning, SpellName.Meteor],
        selectedSpells = [SpellName.Curse, SpellName.Freeze, SpellName.Heal, SpellName.Lightning],
    });

    private static SpellManager Roster => SpellManager.Instance;

    private static string Offer => $"{Roster.GetNumberOfPossibleSpells()} of "
        + string.Join(' ', Roster.GetListOfPossibleRandomsSpellsToObtain().Select(spell => spell.spellName));

    private static IEnumerable<int> HeldTiers => Roster.GetOwnedSpellTiers().Select(tier => tier.spellData.tier);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_holds_three_spells_and_each_tier_opens_their_next_step()
    {
        Assert.Equal("3 of Curse Freeze Heal Lightning", Offer);
        Take(SpellName.Heal, SpellName.Lightning);
        Assert.Equal("1 of Curse Freeze", Offer);

        Roster.IncreaseTier();
        // Two held spells may now rise and one place is free, 2 + 1 = 3. Taking Heal and Curse
        // then fills the places, which leaves a step each for Curse and Lightning.
        Assert.Equal("3 of Heal Lightning Curse Freeze", Offer);
        Take(SpellName.Heal, SpellName.Curse);
        Assert.Equal("2 of Curse Lightning", Offer);
        Assert.Equal([1, 2, 1], HeldTiers);
    }

    [Fact]
    public void A_spell_climbs_no_higher_than_its_third_tier()
    {
        for (var i = 0; i < 4; i++)
            Roster.IncreaseTier();

        // Three takes lead to tier 3; the fourth changes nothing and logs a message.
        Take(SpellName.Heal, SpellName.Heal, SpellName.Heal, SpellName.Heal);

        Assert.Equal([3], HeldTiers);
        Assert.Equal("3 of Curse Freeze Lightning", Offer);
        Assert.Single(game.Logged, entry => entry.Message == "Spell Number is greater than 0");
    }

    [Fact]
    public void A_retry_forgets_the_runs_spells_and_keeps_the_list_mode()
    {
        Roster.BackupDefaultSpells();
        // The mode is set after the backup and still holds after the reset, since Meteor is on
        // offer.
        Roster.SetListMode(SpellListMode.UnlockedOnly);
        Roster.IncreaseTier();
        Take(SpellName.Meteor, SpellName.Meteor);

        Roster.ResetSpellsToDefault();

        Assert.Empty(HeldTiers);
        Assert.Equal((0, "3 of Curse Freeze Heal Lightning Meteor"), (Roster.GetSpellTier(), Offer));
    }

    private static void Take(params SpellName[] names) =>
        Array.ForEach(names, name => Roster.GetSpell(name)!.AddSpellToInventory());
}
