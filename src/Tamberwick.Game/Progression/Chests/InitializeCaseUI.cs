/*
 * Gives ChestContents the parts that are particular to units: the entries, the unlock event, the
 * ownership test and the filling of a card. The public subscribe methods only pass the call on to
 * the base class.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;
using static Tamberwick.Game.Battle.Events.UnitUnlockedChannelSO;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The contents of a chest of heroes.</summary>
public sealed class InitializeCaseUI : ChestContents<UnitName, OnUnitUnlockedArgs>
{
    public UnitUnlockedChannelSO unitUnlockedChannelSO = Channels.UnitUnlocked;

    protected override List<ChestItem<UnitName>> Entries => chestSO.unitChestItems;

    protected override ChannelEvent<OnUnitUnlockedArgs> Unlocks => unitUnlockedChannelSO.OnUnitUnlockedEvent;

    public void SubscribeToUnitUnlocked() => Subscribe();

    public void UnsubscribeToUnitUnlocked() => Unsubscribe();

    protected override bool IsUnlocked(UnitName name) => UnitManager.Instance.IsUnitUnlocked(name);

    protected override void Fill(BaseCard card, UnitName name)
    {
        // The card is built from tier 0 whether or not the unit is owned, and the lock is laid on
        // afterwards.
        card.CreateBaseCard(UnitManager.Instance.GetUnitTier(name, 0), isEndless: false);
        card.DisableStars();
        if (!IsUnlocked(name))
            card.SetLocked();
    }
}
