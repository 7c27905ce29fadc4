using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Levels;

namespace Tamberwick.Tools.Playing;

/// <summary>Plays with the pointer alone, and reads the game's state where a player would read the screen.</summary>
/// <remarks>This file holds the road of a run. The others hold the decisions along it.</remarks>
public sealed partial class Bot(GameDriver game, int seed)
{
    /// <summary>The game is stepped coarsely, since battles come out alike at any rate.</summary>
    public const int FramesPerSecond = 30;

    // The bot's whims must not draw from the game's dice.
    private readonly Rng whim = new(seed);

    private (Mode Mode, int Level) chosen;

    public Habits Habits { get; set; } = new();

    public GameDriver Game => game;

    private GameState Referee => game.App.Stage.FindAll<GameState>().Single();

    /// <summary>Plays a level from the home screen, or from its own game over, up to the screen of its outcome.</summary>
    public RunResult Play(Mode mode, int level)
    {
        if (chosen == (mode, level) && game.Shows("GameOver"))
            game.Tap("GameOver/Retry");
        else
            Start(mode, level);

        var started = game.Clock.GetUtcNow();
        var deck = mode == Mode.Endless ? "all heroes" : string.Join(", ", UnitManager.Instance.GetSelectedUnitNames());
        var levelScene = GameData.currentLevel!.sceneName;
        game.RunUntilScene(SceneNames.FirstBuy);
        goldSpent = 0;
        TakeFirstCards();

        var (revived, longest) = (false, TimeSpan.Zero);
        while (true)
        {
            game.RunUntilScene(levelScene);
            var wave = GameData.currentWaveNumber + 1;
            game.FinishTutorial();
            SetUpBoard();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Fight().Ticks));

            if (Referee.lost && game.Shows("Revive"))
            {
                revived = true;
                Revive();
            }
            else if (Referee is { won: true } or { lost: true })
            {
                game.RunUntil(() => game.Shows("Win") || game.Shows("GameOver"));
                return new(mode, level, Referee.won, wave, revived, game.Clock.GetUtcNow() - started, longest, deck);
            }
            else
            {
                TakeBestCard();
                game.RunUntilScene(SceneNames.Shop);
                Shop();
                game.Tap("ShopCanvas/Continue");
            }
        }
    }

    /// <summary>Leaves the screen of an outcome, if one shows, and closes whatever covers the main menu.</summary>
    public void GoHome()
    {
        if (game.Shows("GameOver"))
        {
            game.Tap("GameOver/Home");
        }
        else if (game.Shows("Win"))
        {
            game.Tap("Win/Continue");
            game.Tap("Win/Continue");
        }

        game.RunUntilScene(SceneNames.Home);
        string[] ways =
        [
            "Consent/Accept", "Notification/Okay", "ChestTutorial/Okay", "TicketNotice/Close", "Welcome/Close",
            "ShopOffer/Close",
        ];
        game.RunUntil(() =>
        {
            if (ways.FirstOrDefault(game.CanTap) is { } way)
                game.Tap(way);
            return !ways.Any(game.Shows) && game.CanTap("Navigation/Units");
        }, what: "the main menu");
    }

    /// <summary>The number of the furthest level that is open, whether or not it exists.</summary>
    public int Newest(Mode mode) => mode == Mode.Endless ? 1 : LevelCounts.Of(game.Saved, (LevelType)mode).Unlocked;

    private void Start(Mode mode, int level)
    {
        GoHome();
        game.Tap($"Levels/{mode}Tab");
        var carousel = game.Find<LevelSelection>($"Levels/{mode}");
        if (level < 1 || level > Math.Min(Newest(mode), carousel.lockedLevelIndex))
            throw new GameFault($"Level {level} is not open on {mode}.");

        while (carousel.levelcount + 1 != level)
            game.Tap($"Levels/{mode}/{(carousel.levelcount < level ? "Next" : "Previous")}");
        game.Tap($"Levels/{mode}/Play");
        game.Tap("LevelStart/Start");
        chosen = (mode, level);
    }

    private void Revive()
    {
        var fallen = Referee;
        game.Tap("Revive/Continue");
        game.RunUntil(() => fallen.IsDestroyed, what: "the revived wave");
    }
}
