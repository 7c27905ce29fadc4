/*
 * Assembles the home scene: the static Build makes one HomeScene, lets Screens build the menus,
 * side icons and popups, and returns the scene's root objects. The instance travels through the
 * builders as their shared context, from which they read common objects and to which MainMenu
 * writes the two deck markers. Hub is set in the last step of Screens, so click actions reach it
 * through lambdas that read the property only when they run. Tickets, by contrast, is set before
 * the first builder starts.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Progression.Perks;
using Tamberwick.Game.Scenes.Home.Store;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>Builds "Home". Each menu and popup has a builder of its own, which finds what they share here.</summary>
public sealed class HomeScene
{
    private HomeScene(SceneChanging sceneChanging) => SceneChanging = sceneChanging;

    public SceneChanging SceneChanging { get; }

    /// <summary>The hub is made last, from all the menus, so builders use it only inside their click actions.</summary>
    public UIManager Hub { get; private set; } = null!;

    /// <summary>
    /// Made by the property initializer, so it exists before the constructor body runs and before
    /// any builder asks for it.
    /// </summary>
    public PowerLevelManager Power { get; } = PowerPanel.NewManager(GameContent.Current);

    /// <summary>The ticket balance. Any label with a <see cref="TicketText"/> shows it too.</summary>
    public TicketsNumberUI Tickets { get; private set; } = null!;

    /// <summary>The marks on the main menu's deck buttons, for whatever hands out a unit or a spell.</summary>
    public ExclamationMarkDeck UnitMarker { get; set; } = null!;

    /// <summary>
    /// MainMenu sets both markers while it is being built, so a builder that ran before it would
    /// still find null here.
    /// </summary>
    public ExclamationMarkDeck SpellMarker { get; set; } = null!;

    /// <summary>
    /// A single object, made before any builder runs, which MainMenu places on its Chests tile.
    /// </summary>
    public SceneObject ChestMarker { get; } = Marker().Hidden();

    public static IEnumerable<SceneObject> Build()
    {
        var loader = SceneLoader(out var sceneChanging);
        var home = new HomeScene(sceneChanging);
        var screens = home.Screens();
        var canvas = Canvas.Create("HomeCanvas", screens, StartUpScreens.Before(screens));
        // Singletons.OfHome is called only here, after the screens are complete, although its
        // objects come first in the list. Builders therefore cannot count on this call having been
        // made.
        return [.. Singletons.OfHome(), loader, Scenery("Home"), canvas];
    }

    private SceneObject Screens()
    {
        // The counter itself ends up in the weekly side of the leaderboard popup, while the
        // component that holds its number label is attached to the root of the screens.
        var ticketCounter = Counter("Tickets", "Ticket", out var ticketNumber);
        Tickets = new TicketsNumberUI { ticketNumber = ticketNumber };

        // Arguments are evaluated from left to right and many feed later ones: the daily wheel
        // popup takes its side icon, the shop offer popup takes the store, and the mission hint
        // takes its icon and the shop popup. Moving a popup above what it takes does not compile.
        // Moving MainMenu down does compile, but leaves the deck markers null for the builders
        // that then precede it.
        var screens = Group("HomeScreens",
            MainMenu.Build(this).As(out var homeMenu),
            DeckMenu.Build(this, out var deckAllUnits, out var deckAllSpells).As(out var unitsMenu),
            PerksMenu.Build(this).As(out var perksMenu),
            StoreMenu.Build(this, out var store).As(out var shopMenu),
            ChestMenu.Build(this, out var chests).As(out var caseMenu),
            TopBar.Build(this, out var title, out var rubies),

            SideIcon.Left(0, "DailyWheelIcon", "Wheel", TextId.uiDailyWheel, () => Hub.DailyRewardsPopupOpen())
                .As(out var dailyRewardsIcon),
            SideIcon.Left(1, "MissionsIcon", "Scroll", TextId.uiMissions, () => Hub.SpecialMissionsPopupOpen())
                .As(out var specialMissions),
            SideIcon.Left(2, "AnniversaryIcon", "Crown", TextId.uiAnniversary, () => Hub.AnniWheelOpen())
                .As(out var anniWheel),
            SideIcon.Right(0, "LeaderboardIcon", "Trophy", TextId.uiLeaderboard, () => Hub.LeaderboardPopupOpen())
                .As(out var leaderboard),
            ChatIcon().As(out var joinDiscord),

            DailyWheelPopup.Build(this, dailyRewardsIcon).As(out var dailyRewards),

            MissionsPopup.Build(this, specialMissions).As(out var specialMissionsPopup),

            AnniversaryPopup.Build(this, anniWheel).As(out var anniWheelPopup),

            LeaderboardPopup.Build(this, ticketCounter).As(out var leaderboardPopup),

            TicketPopup.Build(this).As(out var ticketPopup),

            ShopOfferPopup.Build(this, store).As(out var shopPopup),

            ChestPanels.Tutorial(this).As(out var tutorialCase),

            MissionsPopup.Hint(specialMissions, shopPopup),
            ChatPopup.Build(this).As(out var joinDiscordPopup),
            SettingsPopup.Build(this).As(out var settingsUI));

        screens.With(Tickets).With(new WeeklyTicketNotifier { popup = ticketPopup });
        screens.With(new CaseOpenTutorial { tutorialCase = tutorialCase });

        // Whenever the player comes home, such as after a won level, the rating prompt may ask for a rating.
        screens.With(new ShowRateGame());
        // The assignment inside the call sets Hub and attaches that same object. Some fields are
        // named differently from what fills them: shopKeys takes the store's offers, shopMoney its
        // gifts, stats2 the rubies of the top bar and caseMenu the chest menu.
        return screens.With(new SafeAreaFitter()).With(Hub = new UIManager
        {
            homeMenu = homeMenu,
            unitsMenu = unitsMenu,
            deckAllUnits = deckAllUnits,
            deckAllSpells = deckAllSpells,
            perksMenu = perksMenu,
            shopMenu = shopMenu,
            shopKeys = store.Offers,
            shopMoney = store.Gifts,
            shopButtonText = store.SwitchLabel,
            caseMenu = caseMenu,
            chests = chests,
            ticketNumberUI = Tickets,
            title = title,
            stats2 = rubies,
            dailyRewardsIcon = dailyRewardsIcon,
            specialMissions = specialMissions,
            anniWheel = anniWheel,
            leaderboard = leaderboard,
            joinDiscord = joinDiscord,
            dailyRewards = dailyRewards,
            specialMissionsPopup = specialMissionsPopup,
            anniWheelPopup = anniWheelPopup,
            leaderboardPopup = leaderboardPopup,
            ticketPopup = ticketPopup,
            shopPopup = shopPopup,
            tutorialCase = tutorialCase,
            joinDiscordPopup = joinDiscordPopup,
            settingsUI = settingsUI,
        });
    }

    // The invitation leads nowhere without a chat group to join, so the icon is only shown with one.
    private SceneObject ChatIcon()
    {
        var icon = SideIcon.Right(1, "ChatIcon", "Chat", TextId.uiChat, () => Hub.DiscordPopupOpen());
        // Decided once, while the scene is built. The entry is switched off rather than left out,
        // so UIManager gets an object for joinDiscord either way.
        SideIcon.EntryOf(icon).Active = GameContent.Current.Links.Chat != "";
        return icon;
    }
}
