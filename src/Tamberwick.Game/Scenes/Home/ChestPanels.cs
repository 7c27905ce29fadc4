/*
 * Builds the texts and card rows that explain the chests. Hint is what the info panel offers
 * before a choice, Contents lists the cards of one chest, and Tutorial is a popup that sends the
 * player to the chest menu. Contents attaches a component that is given the chest and a card
 * template, so the row itself is built empty here.
 */
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What the game says about the chests: the hint, their contents and the popup that leads to them.</summary>
public static class ChestPanels
{
    /// <summary>How many cards the row of a chest's contents has room for.</summary>
    public const int MostCards = 8;

    /// <summary>
    /// Has to stay small enough for MostCards cards to fit in one row, along with the seven gaps of
    /// 12 between them.
    /// </summary>
    private const float CardScale = 0.88f;

    public static SceneObject Hint() =>
        Group("Hint",
            Icon("Hand", 150).At(0, 130),
            Text(TextId.uiChestChoose, 52).Tinted(Colors.Gold).Outlined().Sized(1400, 80).At(0, -10),
            Text(TextId.uiChestAbout, 34).Tinted(Colors.Lilac).AlignedTop().Sized(1300, 150).At(0, -140));

    public static SceneObject Contents(HomeScene home, ChestSO chest, bool isTrophy)
    {
        // Made ahead of the panel because two places need it: the card component, which is handed
        // it, and the panel, which shows it. It starts hidden.
        var emptyNote = Text(TextId.uiChestEmpty, 36).Named("Empty").Tinted(Colors.Gold).Outlined().Sized(900, 100)
            .Docked(Anchor.Bottom, 0, 36).Hidden();
        // Declared as Component because the two branches make different types. The chest's kind
        // picks the component and the card cell together, since each component takes the template
        // of its own kind of card.
        Component cards = chest.IsUnitChest
            ? new InitializeCaseUI { chestSO = chest, cardPrefab = CardCells.Unit(CardScale), emptyNote = emptyNote }
            : new InitializeCaseUISpell
            {
                chestSO = chest,
                cardPrefab = CardCells.Spell(CardScale),
                emptyNote = emptyNote,
            };

        var panel = Group($"{chest.name}Contents",
            Text(Enum.Parse<TextId>($"chest{chest.name}About"), 34).Tinted(Colors.Cream).Sized(1790, 70)
                .Docked(Anchor.Top, 0, 22),
            Well("Cards").Stretched(24, 98, 24, 152).Holding(Row("Row", 12).At(0, -2).With(cards)),
            emptyNote);
        // The leaderboard button is added for the trophy chest alone. It calls the hub's variant
        // for opening from the chests, not a general one.
        if (isTrophy)
        {
            panel.Add(PushButton("ToLeaderboard", Tones.Violet, 400, 88,
                    Icon("Trophy", 54).Docked(Anchor.Left, 6),
                    Text(TextId.uiLeaderboard, 34).Outlined().OnOneLine().Stretched(64, 0, 6, 0))
                .Docked(Anchor.BottomRight, 32, 40).OnClick(() => home.Hub.LeaderboardPopupOpenFromCases()));
        }

        return panel.Hidden();
    }

    /// <summary>
    /// There is no close action, so the player leaves through one of the two buttons. Each calls
    /// its own hub method, which lets the hub tell a plain okay from a wish to see the chests.
    /// </summary>
    public static SceneObject Tutorial(HomeScene home) =>
        Popup("ChestTutorial", TextId.uiChestTutorialTitle, 960, 780, close: null,
            Rays(420).At(0, 130),
            Picture("chests/Light", 320, 280).At(0, 140),
            Text(TextId.uiChestTutorial, 36).Sized(840, 160).At(0, -124),
            Row("Buttons", 40,
                    TextButton("Okay", TextId.uiOkay, Tones.Violet, 360).OnClick(() => home.Hub.TutorialButtonOkay()),
                    TextButton("ToChests", TextId.uiChests, Tones.Green, 360)
                        .OnClick(() => home.Hub.TutorialButtonChest()))
                .Docked(Anchor.Bottom, 0, 48));
}
