using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>The spell bar. When the battle switches it on, it makes a card for each spell that the run holds.</summary>
public sealed class EquipSpellsUI : Component
{
    public required Template<SpellUI> spellUIPrefab;

    protected override void OnStart()
    {
        foreach (var tier in SpellManager.Instance.GetOwnedSpellTiers())
        {
            var slot = spellUIPrefab.Instantiate(Owner);
            slot.card.CreateBaseSpellCard(tier.spellData, isEndless: false);
            slot.SetSpellPrefab(tier.spellPrefab);
            slot.SetCooldown(tier.spellData.cooldown);
            slot.SetSpellTier(tier.spellData);
        }
    }
}
