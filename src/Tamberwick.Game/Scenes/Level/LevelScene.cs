using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>Builds a level's scene, anew for every wave. The builders of its parts find what they share here.</summary>
public sealed class LevelScene
{
    private LevelScene(LevelFile level, SceneChanging sceneChanging)
    {
        Level = level;
        SceneChanging = sceneChanging;
    }

    public LevelFile Level { get; }
    public bool IsEndless => Level == GameContent.Current.LevelsFile.Endless;
    public SceneChanging SceneChanging { get; }

    /// <summary>The referee. Its object is switched off until the wave begins.</summary>
    public GameState Referee { get; private set; } = null!;

    /// <summary>The wave runner. Its object is switched off until the wave begins.</summary>
    public WaveRunner Runner { get; private set; } = null!;

    /// <summary>What the fight button switches on, besides the referee and the wave runner.</summary>
    public List<SceneObject> BattleObjects { get; } = [];

    public static IEnumerable<Scene> All() =>
        GameContent.Current.LevelsFile.All().Select(level => new Scene(level.Scene, () => Build(level)));

    private static IEnumerable<SceneObject> Build(LevelFile level)
    {
        var loader = SceneLoader(out var sceneChanging);
        return [loader, .. new LevelScene(level, sceneChanging).Roots()];
    }

    private IEnumerable<SceneObject> Roots()
    {
        Referee = new GameState();
        Runner = Referee.waveSpawner = NewRunner();
        var hud = Hud.Build(this);
        Referee.pauseButton = hud.Pause;
        var spellBar = Referee.spellBar = SpellBar.Build(this);
        var placement = PlacementScreen.Build(this, out var hand, out var board);
        var isFirstLevel = Level == GameContent.Current.LevelsFile.Campaign[0];
        return
        [
            .. Battlefield.Build(Level),
            board,

            // The referee comes first, so that a loss in the frame of the last kill is a loss.
            new SceneObject("GameState").With(Referee).Hidden(),
            new SceneObject("WaveSpawner").With(Runner).Hidden(),

            Singletons.Holder(new StatsManager()),
            Canvas.Create("GameCanvas",
                hud.Root,
                placement,
                spellBar,
                Group("Tutorials", isFirstLevel ? [PlacementTutorial.Build(hand.Owner)] : []),
                OfferPanel.Build(this, spellBar),
                RunWidgets.ChallengeNotices(out var notices),
                Outcomes(hud, notices)),
        ];
    }

    private SceneObject Outcomes(Hud hud, ChallengePopup notices) =>
        Group("Outcomes",
            ReviveOffer.Build(this, hud).As(out Referee.revivePopup),
            GameOverScreen.Build(this, hud).As(out Referee.gameOverPopup),
            WinScreen.Build(this, hud, notices, out Referee.winningPopup))
        .OnLayer(Layer.Ui, 30);

    private WaveRunner NewRunner()
    {
        var content = GameContent.Current;
        return IsEndless
            ? new WaveSpawnerEndless
            {
                waves = content.Waves(Level),
                wavesForRepeat = content.EndlessCycle,
                statMultiplier = content.LevelsFile.CycleFactors,
                gameState = Referee,
            }
            : new WaveSpawner { waves = content.Waves(Level), gameState = Referee };
    }
}
