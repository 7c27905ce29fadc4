namespace Tamberwick.Game.Texts;

/// <summary>The keys of the tables in <c>content/text</c>.</summary>
public enum TextId
{
    // Everywhere
    uiOkay,
    uiContinue,

    // The home screen's hub
    uiHome,
    uiDeck,
    uiUnits,
    uiSpells,
    uiPerks,
    uiPowerLevel,
    uiChests,
    uiShop,
    uiShopKeys,
    uiShopMoney,
    uiDailyWheel,
    uiMissions,
    uiAnniversary,
    uiLeaderboard,
    uiChat,
    uiChatInvite,
    uiChatJoin,
    uiSettings,
    uiLanguage,
    uiSound,
    uiRateGame,
}
