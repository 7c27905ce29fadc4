/*
 * Builds the chest menu around three shared containers: the shelf of tiles, the info panel and the
 * group of opening screens. Menu first makes the two buy buttons, because every opening screen
 * needs one. It then calls Shelve once for each chest, which adds a tile, a contents panel and an
 * opening screen to the containers. Last, the filled containers go into the menu frame, and the
 * ChestShelf with all the parts is handed out to the caller. The light, dark and spell chests
 * share the gem button, while the trophy chest uses the ticket button.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Online;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The chest menu: four chests in a row, and below them the contents and price of the chosen one.</summary>
public sealed class ChestMenu
{
    private readonly HomeScene home;
    /// <summary>
    /// These are fields because Shelve fills them before Menu places them in the frame. Tiles stand
    /// in the order in which Shelve is called.
    /// </summary>
    private readonly SceneObject tiles = Row("Shelf", 28), info = Panel("Info"), screens = Group("Openings");

    private ChestMenu(HomeScene home) => this.home = home;

    /// <summary>
    /// Each call makes its own instance, so two menus would never add to the same containers.
    /// </summary>
    public static SceneObject Build(HomeScene home, out ChestShelf shelf) => new ChestMenu(home).Menu(out shelf);

    private SceneObject Menu(out ChestShelf shelf)
    {
        var content = GameContent.Current;
        // The selected chest is passed as a function, so the button can ask for it at the time of
        // use. A plain value would be fixed here, before the player has chosen anything.
        var gems = Buy("Buy", "Gem", out var gemButton, out var gemPrice).Holding(Marker().Hidden().As(out var buyMark))
            .With(new OpenCaseButton
            {
                button = gemButton,
                costText = gemPrice,
                chestItems = info,
                selectedChest = () => home.Hub.GetCurrentSelectedChest(),
            }, out var forGems);
        var tickets = Buy("BuyWithTickets", "Ticket", out var ticketButton, out var ticketPrice)
            .With(new BuyButton { button = ticketButton, costText = ticketPrice }, out var forTickets);

        // The order of the Shelve calls sets the order of the tiles: light, dark, spell, trophy.
        // The trophy chest's marker is discarded, as ExclamationMarkChest below takes markers for
        // the other three, so it stays hidden.
        shelf = new ChestShelf
        {
            caseLight = Shelve(content.LightChest, forGems, () => home.Hub.SelectCaseLight(), out var lightMark),
            caseDark = Shelve(content.DarkChest, forGems, () => home.Hub.SelectCaseDark(), out var darkMark),
            caseSpell = Shelve(content.SpellChest, forGems, () => home.Hub.SelectCaseSpell(), out var spellMark),
            caseTrophy = Shelve(content.TrophyChest, forTickets, () => home.Hub.SelectCaseTrophy(), out _),
            selectedCase = Art.Get("ui/Panel", Tones.Gold),
            unselectedCase = Art.Get("ui/Panel", Tones.Dusk),
            caseInfo = info.Add(ChestPanels.Hint()),
            caseBuyButton = forGems,
            caseTicketBuyButton = forTickets,
        };

        // The opening screens are held by the frame and not by the info panel, which each screen
        // receives separately and which can therefore fade or hide without taking the screen
        // along.
        return MenuFrame.Build("ChestMenu", () => home.Hub.CloseCasesButton(),
                tiles.Sized(1844, 340).Docked(Anchor.Top, 0, 4),
                info.Sized(1844, 580).Docked(Anchor.Bottom, 0, 20).Fading().Holding(gems, tickets))
            .Holding(
                Counter("Tickets", "Ticket", out var balance).Docked(Anchor.TopRight, 378, 26)
                    .With(new TicketText { ticketText = balance }),
                screens)
            .With(new ExclamationMarkChest
            {
                chest = content.LightChest,
                chestDark = content.DarkChest,
                spellChest = content.SpellChest,
                imageStats = home.ChestMarker,
                imageChest = lightMark,
                imageChestDark = darkMark,
                imageSpellChest = spellMark,
                imageBuyButton = buyMark,
            });
    }

    /// <summary>
    /// The chest's name is the key to its pictures and texts. A chest named "Light" needs the
    /// picture "chests/Light" and the text id "chestLight", and its contents and opening screen
    /// also need "chestLightAbout" and "chests/LightOpen". Enum.Parse throws on a missing text id,
    /// so a new or renamed chest without one stops the menu from being built.
    /// </summary>
    private ShelvedChest Shelve(ChestSO chest, BuyButton buyButton, Action select, out SceneObject mark)
    {
        var isTrophy = chest == GameContent.Current.TrophyChest;
        var tile = tiles.Add(Panel(chest.name).Sized(440, 340).Clickable().OnClick(select).Holding(
            Picture("ui/Glow", 330, 330).Tinted(Color.White.WithAlpha(0.4f)).At(0, 20),
            Picture($"chests/{chest.name}", 272, 238).Docked(Anchor.Top, 0, 16),
            Text(Enum.Parse<TextId>($"chest{chest.name}"), 40).Outlined().OnOneLine().Sized(400, 56)
                .Docked(Anchor.Bottom, 0, 28),
            Marker().Hidden().As(out mark)));

        // The contents go into the info panel and the opening screen into the screens group. Both
        // get the same isTrophy, which must agree with the buy button passed in: tickets for the
        // trophy chest, gems for the rest.
        return new ShelvedChest(chest, tile.Require<Image>(),
            info.Add(ChestPanels.Contents(home, chest, isTrophy)),
            screens.Add(ChestOpening.Build(home, chest, isTrophy, info, buyButton)));
    }

    /// <summary>
    /// Both buttons dock at the same spot and would cover each other if shown together, so they
    /// start hidden. A click on either calls the same hub method, which gets no word of which
    /// button it was.
    /// </summary>
    private SceneObject Buy(string name, string currency, out Button button, out Label price) =>
        PriceButton(name, currency, out price, 320, 104).Docked(Anchor.Bottom, 0, 32).Exposing(out button)
            .OnClick(() => home.Hub.OpenCasesButton()).Hidden();
}
