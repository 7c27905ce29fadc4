/*
 * Keeps at most one chest selected and makes the chest menu match it. The four Select methods go
 * through SelectCase, which toggles the choice and plays a sound, while ActivateCase switches
 * info, tile and buy button. ActivateCase also runs with the current selection, when the ticket
 * balance changes or CasesButton opens the menu, to refresh the buttons without a sound.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Online;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Home.Hub;

// The choice of one of the four chests, and its buy button.
public sealed partial class UIManager
{
    private ShelvedChest? caseSelected;

    public required ChestShelf chests;
    public required TicketsNumberUI ticketNumberUI;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds selectChest = AudioDataSO.UISounds.SelectCard;
    public AudioDataSO.UISounds deselectChest = AudioDataSO.UISounds.DeselectCard;

    public void SelectCaseLight() => SelectCase(chests.caseLight);

    public void SelectCaseDark() => SelectCase(chests.caseDark);

    public void SelectCaseSpell() => SelectCase(chests.caseSpell);

    public void SelectCaseTrophy() => SelectCase(chests.caseTrophy);

    public ChestSO? GetCurrentSelectedChest() => caseSelected?.Chest;

    public void OpenCasesButton()
    {
        // With no chest selected the left side is null, which is not true, so both buy buttons are
        // hidden.
        if (caseSelected?.Chest.CanOpen() == true)
            caseSelected.OpenScreen.Active = true;
        else
            chests.caseBuyButton.Owner.Active = chests.caseTicketBuyButton.Owner.Active = false;
    }

    // The backend may tell the balance only after the trophy chest has been chosen.
    protected override void OnCreated() => ticketNumberUI.BalanceChanged += () => ActivateCase(caseSelected);

    private void SelectCase(ShelvedChest chest)
    {
        // Choosing the selected chest again passes null and so deselects it. The sound is picked
        // afterwards, from the new value of caseSelected.
        ActivateCase(chest == caseSelected ? null : chest);
        audioChannel.Play(this, caseSelected is null ? deselectChest : selectChest);
    }

    private void ActivateCase(ShelvedChest? chest)
    {
        // The old selection is cleared before the new one is set, so passing the same chest again
        // still ends with it shown as selected.
        caseSelected?.Info.Active = false;
        caseSelected?.Tile.Sprite = chests.unselectedCase;
        caseSelected = chest;
        chest?.Info.Active = true;
        chest?.Tile.Sprite = chests.selectedCase;

        chests.caseInfo.Active = chest is null;
        chests.caseBuyButton.Owner.Active = chests.caseTicketBuyButton.Owner.Active = false;
        // The trophy chest is priced in tickets, the others in gems. Both buttons were hidden
        // above, so at most one comes back.
        if (chest == chests.caseTrophy)
            UpdateTicketBuyButtonState(chest.Chest.CanOpen(), chest.Chest.chestPrice);
        else if (chest is not null)
            UpdateBuyButtonState(chest.Chest.CanOpen(), chest.Chest.chestPrice);
    }

    private void UpdateBuyButtonState(bool canOpen, int price)
    {
        chests.caseBuyButton.ShowPrice(price, Collectables.Instance.gems);
        chests.caseBuyButton.Owner.Active = canOpen;
    }

    private void UpdateTicketBuyButtonState(bool canOpen, int price)
    {
        chests.caseTicketBuyButton.ShowPrice(price, ticketNumberUI.ticketCount);
        // Comes after ShowPrice because &= can only take away what the button already allows, here
        // when the network is out of reach.
        chests.caseTicketBuyButton.button.Interactable &= Outside.Services.Network.IsReachable;
        chests.caseTicketBuyButton.Owner.Active = canOpen;
    }
}
