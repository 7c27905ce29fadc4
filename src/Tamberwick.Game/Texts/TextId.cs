/*
 * Names the texts that the game shows in the player's language. `Localizing` turns a member into
 * its table key with `ToString()`, so `uiOkay` is looked up as "uiOkay" in `TextTables.Current`. A
 * member's spelling is therefore the key itself and must change together with the tables, while
 * its place in the list plays no part in the lookup.
 */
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

    // Start-up and saving
    uiLoading,
    uiConsentTitle,
    uiConsentDevice,
    uiConsentEmbedded,
    uiConsentNothingSent,
    uiConsentServer,
    uiConsentPublic,
    uiTerms,
    uiPrivacy,
    uiAccept,
    uiDecline,
    uiNotification,
    uiSignIn,
    uiNotSignedIn,
    uiCopy,
    uiProgress,
    uiSave,
    uiSaved,
    uiSaveFailed,

    // Leaderboards and tickets
    uiBoardEndless,
    uiBoardWeekly,
    uiBoardEndlessAbout,
    uiBoardWeeklyAbout,
    uiBoardWave,
    uiBoardKills,
    uiBoardPlayer,
    uiBoardEmpty,
    uiBoardFailed,
    uiBoardRefresh,
    uiWeeklyReset,
    uiLeaderboardYOU,
    uiTicketsWonTitle,
    uiTicketsWon,
}
