using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tamberwick.Game;
using Tamberwick.Game.Content;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Services;

namespace Tamberwick.Tools.Driving;

/// <summary>The whole game without a window, on a stepped clock. This file starts, steps and stops it.</summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly DriverOptions options;
    private readonly Queue<string> exceptions = new();
    private Renderer? renderer;

    /// <summary>Starts the game. With the default options it is on the home screen when this returns.</summary>
    public GameDriver(DriverOptions options)
    {
        this.options = options;
        DataFolder = options.DataFolder is { } given
            ? Directory.CreateDirectory(given).FullName
            : Directory.CreateTempSubdirectory("tamberwick-").FullName;
        Clock = new FakeTimeProvider(options.StartTime);
        Platform = new HeadlessPlatform(options.SystemLanguage);
        Frame = options.Frame;
        Start(options.Record);
    }

    public App App { get; private set; }
    public GameServices Services { get; private set; }
    public string DataFolder { get; }

    /// <summary>The wall clock. It moves with the frames; advance it to let hours pass at once.</summary>
    public FakeTimeProvider Clock { get; }

    public HeadlessPlatform Platform { get; }
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Runs each step that it is handed, so that a measurer can time it, draw or listen after it.</summary>
    public Action<GameDriver, Action>? Frame { get; set; }

    public string SceneName => App.Stage.SceneName;

    /// <summary>The record as the save file holds it now.</summary>
    public SaveGameData Saved =>
        SaveFile().Load(allowRestoreFromBackup: false) ?? throw new GameFault("There is no readable save file.");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / options.FramesPerSecond));
            if (Frame is null)
                App.Step(1f / options.FramesPerSecond);
            else
                Frame(this, () => App.Step(1f / options.FramesPerSecond));
            ThrowIfFaulted();
        }
    }

    /// <summary>Plays for some seconds of the player's time.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds * options.FramesPerSecond));

    /// <summary>Plays until a condition holds, and fails when that takes too long.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw new GameFault($"Waited {seconds} s in \"{SceneName}\" in vain for: {what}");
    }

    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * options.FramesPerSecond)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Plays until a scene is loaded and uncovered.</summary>
    public void RunUntilScene(string name) =>
        RunUntil(() => SceneName == name && !SceneTransition.IsPlaying, what: $"the scene \"{name}\"");

    /// <summary>Closes the game as a player would, and starts it again on the same files.</summary>
    public void Restart()
    {
        Quit();
        Start();
    }

    public byte[] Photograph(int width = 1920, int height = 1080)
    {
        byte[] png = [];
        App.Run(() => png = (renderer ??= new Renderer()).Photograph(new Viewport(width, height)));
        ThrowIfFaulted();
        return png;
    }

    public void Dispose()
    {
        Quit();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        ThrowIfFaulted();
    }

    [MemberNotNull(nameof(App), nameof(Services))]
    private void Start(Action<SaveGameData>? prepareRecord = null)
    {
        var settings = new AppSettings
        {
            DataFolder = DataFolder,
            Content = options.Content,
            Clock = Clock,
            Seed = options.Seed,
            Platform = Platform,
            Log = Note,
        };
        Services = options.Services(Embedded);
        App = TamberwickGame.Start(settings, Services, options.Dev);
        if (options.Consented)
            ConsentPopup.RememberConsent();
        if (options is { Consented: true, KnowsChests: true })
            App.Preferences.SetFlag(CaseOpenTutorial.Key, true);
        if (prepareRecord is not null)
            WriteRecord(prepareRecord);

        // What start-up switches on in the first frame has settled in the second.
        Step(2);
    }

    private void WriteRecord(Action<SaveGameData> prepare)
    {
        var record = new SaveGameData();
        prepare(record);
        SaveFile().Save(record);
    }

    private FileDataHandler SaveFile() => new(DataFolder, GameContent.Current.Saving);

    private void Quit()
    {
        App.Pause();
        App.Dispose();
        Services.Dispose();
        renderer?.Dispose();
        renderer = null;
    }

    private void Note(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Level == LogLevel.Exception)
            exceptions.Enqueue(entry.Message);
    }

    private void ThrowIfFaulted()
    {
        if (!exceptions.TryPeek(out var first))
            return;

        exceptions.Clear();
        throw new GameFault($"The game logged an exception in \"{SceneName}\": {first}");
    }
}
