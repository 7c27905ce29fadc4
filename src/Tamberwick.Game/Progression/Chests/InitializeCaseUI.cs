using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The contents of a chest of heroes.</summary>
public sealed class InitializeCaseUI : ChestContents<UnitName>
{
    public UnitUnlockedChannelSO unitUnlockedChannelSO = Channels.UnitUnlocked;

    protected override List<ChestItem<UnitName>> Entries => chestSO.unitChestItems;

    public void SubscribeToUnitUnlocked()
    {
        UnsubscribeToUnitUnlocked();
        unitUnlockedChannelSO.OnUnitUnlockedEvent.Listen(this, ShowPreviousLockedUnit);
    }

    public void UnsubscribeToUnitUnlocked() =>
        unitUnlockedChannelSO.OnUnitUnlockedEvent.Unsubscribe(ShowPreviousLockedUnit);

    protected override void OnCreated() => SubscribeToUnitUnlocked();

    protected override bool IsUnlocked(UnitName name) => UnitManager.Instance.IsUnitUnlocked(name);

    protected override void Fill(BaseCard card, UnitName name)
    {
        card.CreateBaseCard(UnitManager.Instance.GetUnitTier(name, 0), isEndless: false);
        card.DisableStars();
        if (!IsUnlocked(name))
            card.SetLocked();
    }

    private void ShowPreviousLockedUnit(object sender, EventArgs e) => ShowPreviousLocked();
}
