using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The contents of a chest of spells.</summary>
public sealed class InitializeCaseUISpell : ChestContents<SpellName>
{
    public SpellUnlockedChannelSO spellUnlockedChannelSO = Channels.SpellUnlocked;

    protected override List<ChestItem<SpellName>> Entries => chestSO.spellChestItems;

    public void SubscribeToSpellUnlocked()
    {
        UnsubscribeToSpellUnlocked();
        spellUnlockedChannelSO.OnSpellUnlockedEvent.Listen(this, ShowPreviousLockedSpell);
    }

    public void UnsubscribeToSpellUnlocked() =>
        spellUnlockedChannelSO.OnSpellUnlockedEvent.Unsubscribe(ShowPreviousLockedSpell);

    protected override void OnCreated() => SubscribeToSpellUnlocked();

    protected override bool IsUnlocked(SpellName name) => SpellManager.Instance.IsSpellUnlocked(name);

    protected override void Fill(BaseCard card, SpellName name)
    {
        var spell = SpellManager.Instance.GetSpellTier(name, 0).spellData;
        card.CreateBaseSpellCard(spell, isEndless: false);
        if (!IsUnlocked(name))
            card.SetLockedSpell(spell.lockedSpellImage);
    }

    private void ShowPreviousLockedSpell(object sender, EventArgs e) => ShowPreviousLocked();
}
