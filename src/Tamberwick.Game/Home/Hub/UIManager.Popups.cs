/*
 * Opens and shuts the popups by switching their scene objects on and off; nothing here slides.
 * ShopButtonPopup and TutorialButtonChest also lead on to a menu: they shut their own popup and
 * then call ShopButton or CasesButton, which bring the menu to the front. CasesButton in turn
 * calls TicketPopupClose, so entering the chests through it shuts the ticket popup.
 */
namespace Tamberwick.Game.Home.Hub;

// The popups of the home screen. Each brings its own entrance.
public sealed partial class UIManager
{
    public required SceneObject settingsUI, dailyRewards, specialMissionsPopup, anniWheelPopup, joinDiscordPopup;
    public required SceneObject leaderboardPopup, ticketPopup, shopPopup, tutorialCase;

    public void OpenSettings() => settingsUI.Active = true;

    public void CoseSettings() => settingsUI.Active = false;

    public void DailyRewardsPopupOpen() => dailyRewards.Active = true;

    public void DailyRewardsPopupClose() => dailyRewards.Active = false;

    public void SpecialMissionsPopupOpen() => specialMissionsPopup.Active = true;

    public void SpecialMisisonsPopupClose() => specialMissionsPopup.Active = false;

    public void AnniWheelOpen() => anniWheelPopup.Active = true;

    public void AnniWheelClose() => anniWheelPopup.Active = false;

    public void DiscordPopupOpen() => joinDiscordPopup.Active = true;

    public void DiscordPopupClose() => joinDiscordPopup.Active = false;

    public void LeaderboardPopupOpen() => leaderboardPopup.Active = true;

    public void LeaderboardPopupOpenFromCases() => LeaderboardPopupOpen();

    public void LeaderboardPopupClose() => leaderboardPopup.Active = false;

    public void TicketPopupClose() => ticketPopup.Active = false;

    public void ShopPopupClose() => shopPopup.Active = false;

    /// <summary>
    /// Goes through ShopButton, so an open deck is filled and saved first and the shop starts on
    /// its keys panel.
    /// </summary>
    public void ShopButtonPopup()
    {
        ShopPopupClose();
        ShopButton();
    }

    public void TutorialButtonOkay() => tutorialCase.Active = false;

    public void TutorialButtonChest()
    {
        TutorialButtonOkay();
        CasesButton();
    }
}
