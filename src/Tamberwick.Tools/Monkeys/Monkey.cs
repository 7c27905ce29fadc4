using Tamberwick.Game.Battle;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Tools.Monkeys;

/// <summary>Plays one game at random. This file has what it does to the world, and how often it does what.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActionsRemembered = 12;

    private readonly Random random;
    private readonly Coverage coverage;
    private readonly Queue<string> lastActions = new();
    private readonly Action[] repertoire;

    // The home screen has so many buttons that an even-handed monkey hardly gets into a run.
    private readonly bool isWarlike;
    private double shareOfCallsFailing;

    /// <summary>Even seeds are new players, who have not even consented; odd ones are rich.</summary>
    public Monkey(int seed, string? dataFolder, Coverage coverage)
    {
        this.coverage = coverage;
        random = new Random(seed);
        isWarlike = seed % 3 != 0;
        var isRich = seed % 2 != 0;
        var line = new Random(~seed);
        Game = new GameDriver(new DriverOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            FramesPerSecond = AnyOf(20, 30, 30, 60),
            Consented = isRich,
            Record = isRich ? Records.Rich : null,
            Services = backend => (backend with
            {
                RewardedVideoAvailable = seed % 5 != 0,
                WrapTransport = transport => new FickleLine(transport, line, () => shareOfCallsFailing),
            }).CreateServices(),
        });
        if (seed % 4 == 1)
            Game.WinTickets();

        (int Weight, Action Act)[] weighted =
        [
            (460, Tap), (60, DoubleTap), (40, TapTwoThings), (40, TapAnywhere), (150, Drag), (25, ReleaseOverNothing),
            (15, LoseThePointer), (20, Scroll), (110, Wait), (50, Meddle), (8, JumpTheClock), (8, ChangeTheLine),
            (3, Restart), (1, Look),
        ];
        repertoire = [.. weighted.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight))];
    }

    public GameDriver Game { get; }
    public int Actions { get; private set; }
    public string LastActions => string.Join("; ", lastActions);

    /// <summary>How many restarts took a further record from the cloud over what the file had.</summary>
    public int CloudRecordsTaken { get; private set; }

    /// <exception cref="GameFault">Something went wrong.</exception>
    public void Play(int actions)
    {
        while (Actions < actions)
        {
            Actions++;
            AnyOf(repertoire)();
            Invariants.Check(Game);
        }

        FindTheWayHome();
    }

    public void Dispose() => Game.Dispose();

    private T AnyOf<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    private void Note(string action)
    {
        lastActions.Enqueue(action);
        if (lastActions.Count > ActionsRemembered)
            lastActions.Dequeue();
    }

    private void Wait()
    {
        var seconds = AnyOf(0.1, 0.2, 0.3, 0.5, 0.5, 1, 3);
        Note($"wait {seconds} s");
        Game.Run(seconds);
    }

    // Drawing runs code that stepping does not.
    private void Look() => Game.Photograph(320, 180);

    private void JumpTheClock()
    {
        var hours = AnyOf(0.1, 1, 9, 25, 24 * 8, 24 * 400, -1, -50);
        Note($"move the clock by {hours} h");
        Game.Clock.AdjustTime(Game.Clock.GetUtcNow().AddHours(hours));

        // The frame after a sleep is a long one.
        Game.App.Step(60);
        Game.Step();
    }

    private void ChangeTheLine()
    {
        shareOfCallsFailing = AnyOf(0, 0, 0, 0.3, 1);
        Note($"fail {shareOfCallsFailing:P0} of the calls");
    }

    /// <summary>Brings about what random taps would take for ever to reach: wins, losses, last waves and gold.</summary>
    private void Meddle()
    {
        if (Game.SceneName is SceneNames.Shop or SceneNames.FirstBuy && GameData.currentLevel is not null)
        {
            GameData.gold += 100;
            if (!SceneTransition.IsPlaying && random.Next(2) == 0)
                GameData.currentWaveNumber = Math.Max(GameData.currentWaveNumber, AnyOf(2, 5, 9, 9));
            Note($"be given gold before wave {GameData.currentWaveNumber + 1}");
        }
        else if (Game.App.Stage.FindAll<GameState>().Any(referee => referee.IsRunning))
        {
            var side = AnyOf(GlobalData.ENEMY_TAG, GlobalData.ENEMY_TAG, GlobalData.ENEMY_TAG, GlobalData.UNIT_TAG);
            Note($"remove every {side}");
            for (var round = 0; round < 40 && Game.App.Stage.FindAll<GameState>().Any(IsUndecided); round++)
            {
                Game.RemoveAll(side);
                Game.Run(0.3);
            }
        }
        else
        {
            Wait();
        }

        static bool IsUndecided(GameState referee) =>
            Time.Scale > 0 && referee is { IsRunning: true, waveCleared: false, lost: false };
    }

    private void Restart()
    {
        // A restart would hide a screen that has no way out.
        if (random.Next(2) == 0)
            FindTheWayHome();

        Note("restart");
        if (Holdings.ExpectKeptOverRestart(Game))
        {
            CloudRecordsTaken++;
            Note("the cloud's record was taken");
        }
    }
}
