/*
 * Gives ChestContents the parts that are particular to spells: the entries, the unlock event, the
 * ownership test and the filling of a card. The public subscribe methods only pass the call on to
 * the base class.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;
using static Tamberwick.Game.Battle.Events.SpellUnlockedChannelSO;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The contents of a chest of spells.</summary>
public sealed class InitializeCaseUISpell : ChestContents<SpellName, OnSpellUnlockedArgs>
{
    public SpellUnlockedChannelSO spellUnlockedChannelSO = Channels.SpellUnlocked;

    protected override List<ChestItem<SpellName>> Entries => chestSO.spellChestItems;

    protected override ChannelEvent<OnSpellUnlockedArgs> Unlocks => spellUnlockedChannelSO.OnSpellUnlockedEvent;

    public void SubscribeToSpellUnlocked() => Subscribe();

    public void UnsubscribeToSpellUnlocked() => Unsubscribe();

    protected override bool IsUnlocked(SpellName name) => SpellManager.Instance.IsSpellUnlocked(name);

    protected override void Fill(BaseCard card, SpellName name)
    {
        // Looked up once for two uses: the card is built from this tier 0 data, and a locked card
        // takes its picture from it.
        var spell = SpellManager.Instance.GetSpellTier(name, 0).spellData;
        card.CreateBaseSpellCard(spell, isEndless: false);
        if (!IsUnlocked(name))
            card.SetLockedSpell(spell.lockedSpellImage);
    }
}
