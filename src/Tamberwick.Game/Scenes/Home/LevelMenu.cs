/*
 * Builds the level part of the main menu: four carousels, the tab bar that chooses among them, the
 * first level's welcome and one start popup. Build makes the popup first, because every carousel
 * passes its InitializeChallengeUI on to a LevelSelection. Tabs then pairs each carousel with a
 * button and gives both to UIDifficulty. Campaign and Endless differ only in the arguments with
 * which they call Carousel, where the card, stars, lock sign and arrows are made.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Levels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The middle of the main menu: a tab for each kind of level, over that kind's carousel.</summary>
public sealed class LevelMenu
{
    private readonly HomeScene home;
    /// <summary>
    /// One popup content serves all four carousels, so it has to be filled anew for the level that
    /// is being opened.
    /// </summary>
    private readonly InitializeChallengeUI startPopup;

    private LevelMenu(HomeScene home, InitializeChallengeUI startPopup) =>
        (this.home, this.startPopup) = (home, startPopup);

    public static SceneObject Build(HomeScene home)
    {
        var popup = LevelStartPopup.Build(out var startPopup);
        var levels = new LevelMenu(home, startPopup).Tabs();
        // The welcome is given the row that Tabs names "Tabs", looked up by that string. Renaming
        // the row there would still compile, but the lookup would no longer find it.
        return Group("LevelMenu", levels, FirstLevelWelcome.Build(home, levels.Child("Tabs")!),
            popup.OnLayer(Layer.Ui, 10));
    }

    private SceneObject Tabs()
    {
        // The order matters twice: it is the order of the buttons on the bar, and it must match
        // the click actions below, which are paired by position.
        UIDifficulty.Tab[] tabs =
        [
            Tab("Swords", TextId.uiNormal, Campaign(LevelType.Normal, TextId.uiLockedNormal)),
            Tab("Power", TextId.uiDifficult, Campaign(LevelType.Difficult, TextId.uiLockedDifficult)),
            Tab("Skull", TextId.uiHardcore, Campaign(LevelType.Hardcore, TextId.uiLockedHardcore)),
            Tab("Endless", TextId.uiEndless, Endless()),
        ];
        var bar = new UIDifficulty
        {
            tabs = tabs,
            fieldSelected = Art.Get("ui/Button", Tones.Gold),
            fieldUnselected = Art.Get("ui/Button", Tones.Violet),
        };
        Action[] clicks = [bar.ClickNormal, bar.ClickDifficult, bar.ClickHardcore, bar.ClickEndless];

        // Zip stops at the shorter list, so a fifth tab without a click action of its own would
        // get a carousel but no button in the row.
        return Group("Levels", tabs.Select(tab => tab.Panel))
            .Holding(Row("Tabs", 72, tabs.Zip(clicks, (tab, click) => tab.Background.Owner.OnClick(click))).At(0, 303))
            .With(bar)
            .With(new InitializeLastPlayedLevelType { difficultySelection = bar });
    }

    private static UIDifficulty.Tab Tab(string icon, TextId name, SceneObject carousel)
    {
        // The button is not kept in a variable. It stays reachable as the owner of the exposed
        // background, which is how Tabs finds it again. Its name comes from the carousel, so
        // "Normal" gives "NormalTab".
        PushButton($"{carousel.Name}Tab", Tones.Violet, 128, 80, Icon(icon, 56).Exposing(out Image picture))
            .Exposing(out Image background)
            .Holding(Text(name, 27).Outlined().OnOneLine().Sized(164, 34).At(0, -57).Exposing(out Label caption));
        return new(background, picture, caption, carousel);
    }

    private SceneObject Campaign(LevelType type, TextId howToUnlock) =>
        Carousel(type.ToString(), type, GameContent.Current.Levels(type), GameContent.Current.LevelCount, howToUnlock);

    /// <summary>
    /// The endless level is a carousel of one, passed as a Normal level. It therefore shares the
    /// gold ribbon and the unlocking text with the normal campaign.
    /// </summary>
    private SceneObject Endless() =>
        Carousel("Endless", LevelType.Normal, [GameContent.Current.EndlessLevel], 1, TextId.uiLockedNormal);

    /// <summary>
    /// The number of existing levels is handed on as lockedLevelIndex, a count used as an index:
    /// for the endless carousel it is 1, one past its only level at index 0.
    /// </summary>
    private SceneObject Carousel(
        string name, LevelType type, IReadOnlyList<LevelSO> levels, int existing, TextId howToUnlock)
    {
        // ToArray is needed because the stars are used twice, in the row and in the
        // LevelSelection. A lazy sequence would make a second set of icons, and the component
        // would hold stars that are not on the card.
        var stars = Enumerable.Range(0, 3).Select(_ => Icon("StarEmpty", 56)).ToArray();
        var card = Panel("Level").Sized(684, 496).At(0, -80).Clickable()
            .With(new Feedback(Feedback.Pop(0.05f)), out var turned)
            .Holding(
                Picture("Picture", null, 640, 400).Docked(Anchor.Top, 0, 20).Exposing(out Image picture),
                Ribbon(Text("", 44).Named("Name").Exposing(out Label levelName), 620, ToneOf(type))
                    .Docked(Anchor.Top, 0, -36),
                Text("", 34).Named("Number").OnOneLine().Sized(176, 52).Docked(Anchor.BottomLeft, 24, 21)
                    .Exposing(out Label number),
                Row("Stars", -2, stars).Docked(Anchor.BottomRight, 30, 19),
                LockSign(howToUnlock).As(out var lockSign));
        var play = TextButton("Play", TextId.uiPlay, Tones.Green, 264, 108).At(0, -284).Fading();

        var carousel = new LevelSelection
        {
            levels = levels,
            levelType = type,
            lockedLevelIndex = existing,
            levelmap = picture,
            levelName = levelName,
            levelNumber = number,
            stars = [.. stars.Select(star => star.Require<Image>())],
            unlockedStar = Art.Get("icons/Star"),
            notUnlockedStar = Art.Get("icons/StarEmpty"),
            playButton = play,
            lockSign = lockSign,
            turned = turned,
            levelStartUI = startPopup,
            sceneChanging = home.SceneChanging,
        };
        // With a single level there is nothing to turn to, so the endless carousel gets no arrows.
        SceneObject[] arrows = levels.Count == 1 ? [] :
        [
            IconButton("Previous", "Back", Tones.Gold, 104).At(-420, -68).OnClick(carousel.PreviousLevel),
            IconButton("Next", "Next", Tones.Gold, 104).At(420, -68).OnClick(carousel.NextLevel),
        ];
        // The card and the Play button both open the start popup. Each carousel starts hidden, so
        // nothing shows until one of the panels is turned on.
        return Group(name, card.OnClick(carousel.OpenStartLevelUI), play.OnClick(carousel.OpenStartLevelUI))
            .Holding(arrows).With(carousel).Fading().Hidden();
    }

    private static SceneObject LockSign(TextId howToUnlock) =>
        Group("Locked",
            Icon("Lock", 132).At(0, 56),
            Text(howToUnlock, 34).Outlined().Sized(580, 100).At(0, -64)).Fading();

    /// <summary>
    /// The default arm covers Normal, and with it the endless carousel.
    /// </summary>
    private static Palette ToneOf(LevelType type) => type switch
    {
        LevelType.Hardcore => Tones.Red,
        LevelType.Difficult => Tones.Violet,
        _ => Tones.Gold,
    };
}
