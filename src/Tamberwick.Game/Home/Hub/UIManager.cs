/*
 * Brings one of five menus to the middle by tweening anchored positions, with the others parked
 * off screen. A button that opens a menu gives places for all five, so it works from whichever
 * menu was in front; a close button moves only its own menu and the home menu. ShowHeader then
 * sets the title and the icons around it. CloseUnitsButton, ShopButton and CasesButton call
 * LeaveDeck first, which fills and saves an open deck.
 */
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Home.Hub;

/// <summary>The home scene's hub. This file slides its five menus in and out.</summary>
public sealed partial class UIManager : Component
{
    /// <summary>
    /// LeaveDeck waits just as long before it deletes the unit cards, so they stay until the menu
    /// has slid out.
    /// </summary>
    private const float SlideSeconds = 0.25f;

    private static readonly Vector2 front = Vector2.Zero;
    /// <summary>
    /// Home steps away from the incoming menu: to x = -2500 for the deck, which rests at 7500, and
    /// to 2500 for the perks, which rest at -2500.
    /// </summary>
    private static readonly Vector2 left = new(-2500, 0), right = new(2500, 0), farRight = new(7500, 0);
    private static readonly Vector2 above = new(0, 2000), below = new(0, -2000);

    public required SceneObject homeMenu, unitsMenu, perksMenu, shopMenu, caseMenu;
    public required Label title;
    public TextId homeID = TextId.uiHome, unitsID = TextId.uiDeck, shopID = TextId.uiShop, caseID = TextId.uiChests;
    public TextId perksID = TextId.uiPerks, powerlevelID = TextId.uiPowerLevel;
    public required SceneObject stats2, leaderboard, dailyRewardsIcon, specialMissions, anniWheel, joinDiscord;

    public void UnitsButton(bool spell)
    {
        Slide((homeMenu, left), (unitsMenu, front), (perksMenu, left), (shopMenu, above), (caseMenu, above));
        ShowHeader(unitsID, sideIcons: false, stats: false);
        OpenDeck(spell);
    }

    public void CloseUnitsButton()
    {
        LeaveDeck();
        Slide((homeMenu, front), (unitsMenu, farRight));
        ShowHeader(homeID, sideIcons: true, stats: true);
    }

    public void PerksButton(bool powerlevel)
    {
        Slide((homeMenu, right), (unitsMenu, farRight), (perksMenu, front), (shopMenu, above), (caseMenu, above));
        // Passing stats2.Active back leaves the stats as they were, whereas the deck, shop and
        // chest menus hide them.
        ShowHeader(powerlevel ? powerlevelID : perksID, sideIcons: false, stats: stats2.Active);
        if (powerlevel)
            PerksManager.Instance.SwitchtoPowerLevel();
        else
            PerksManager.Instance.SwitchtoPerks();
    }

    public void ClosePerksButton()
    {
        Slide((homeMenu, front), (perksMenu, left));
        ShowHeader(homeID, sideIcons: true, stats: stats2.Active);
    }

    public void ShopButton()
    {
        LeaveDeck();
        Slide((homeMenu, below), (unitsMenu, farRight), (perksMenu, left), (shopMenu, front), (caseMenu, above));
        ShowHeader(shopID, sideIcons: false, stats: false);
        ShowShopPanel(keys: true);
    }

    public void CloseShopButton()
    {
        Slide((homeMenu, front), (shopMenu, above));
        ShowHeader(homeID, sideIcons: true, stats: true);
    }

    public void CasesButton()
    {
        LeaveDeck();
        Slide((homeMenu, below), (unitsMenu, farRight), (perksMenu, left), (shopMenu, above), (caseMenu, front));
        ShowHeader(caseID, sideIcons: false, stats: false);
        TicketPopupClose();
        // Reapplies the remembered choice, since gems or tickets may have changed while the menu
        // was away; with none chosen it shows caseInfo.
        ActivateCase(caseSelected);
    }

    public void CloseCasesButton()
    {
        Slide((homeMenu, front), (caseMenu, above));
        ShowHeader(homeID, sideIcons: true, stats: true);
    }

    /// <summary>
    /// The parked menus are placed at once, without a tween, so that their first slide starts off
    /// screen on the proper side. The home menu keeps the place the scene gave it.
    /// </summary>
    protected override void OnStart()
    {
        title.Show(homeID);
        ShowShopPanel(keys: true);
        (unitsMenu.AnchoredPosition, perksMenu.AnchoredPosition) = (farRight, left);
        (shopMenu.AnchoredPosition, caseMenu.AnchoredPosition) = (above, above);
    }

    private static void Slide(params ReadOnlySpan<(SceneObject Menu, Vector2 Place)> moves)
    {
        foreach (var (menu, place) in moves)
            menu.TweenAnchored(place, SlideSeconds);
    }

    private void ShowHeader(TextId titleId, bool sideIcons, bool stats)
    {
        title.Show(titleId);
        stats2.Active = stats;
        dailyRewardsIcon.Active = joinDiscord.Active = specialMissions.Active = sideIcons;
        anniWheel.Active = leaderboard.Active = sideIcons;
    }
}
