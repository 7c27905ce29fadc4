using System.Collections.Concurrent;
using Tamberwick.Engine.Audio;
using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;
using Tamberwick.Engine.Timing;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine;

/// <summary>One running game. It owns all state, so several can run side by side and none leaves a trace.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly MainThread mainThread = new();
    private bool disposed;

    public App(AppSettings settings)
    {
        Settings = settings;
        current = this;
        GameRandom = new Rng(settings.Seed);
        EffectsRandom = new Rng(~settings.Seed);
        Preferences = new Preferences(Path.Combine(settings.DataFolder, "preferences.json"));
        Pointer = new Pointer(Stage);
    }

    /// <summary>The app that this thread made or ran last. Every static face of the engine leads here.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    public AppSettings Settings { get; }
    public IPlatform Platform => Settings.Platform;
    public Stage Stage { get; } = new();
    public Pointer Pointer { get; }
    public Mixer Mixer { get; } = new();
    public Preferences Preferences { get; }
    public bool QuitRequested { get; private set; }

    /// <summary>How many tasks handed to <see cref="Launch"/> have not ended yet.</summary>
    public int PendingWork { get; private set; }

    internal FrameClock Clock { get; } = new();
    internal Scheduler Routines { get; } = new();
    internal Scheduler Tweens { get; } = new();
    internal Crowd Crowd { get; } = new();
    internal Rng GameRandom { get; }
    internal Rng EffectsRandom { get; }
    internal object?[] Locals { get; set; } = [];

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> on the player's clock.</summary>
    public void Step(float realSeconds)
    {
        using var scope = new Scope(this);
        Clock.Advance(realSeconds);
        Stage.LoadRequestedScene();
        Stage.StartNewComponents();
        Pointer.Deliver();
        mainThread.RunPosted();

        Crowd.Advance(Clock.Delta);
        while (Clock.TakePhysicsStep())
            Stage.Tell(Callback.PhysicsStep);

        Stage.Tell(Callback.Frame);
        Routines.Run();
        Tweens.Run();
        Stage.Tell(Callback.LateFrame);
        Stage.RemoveDestroyed();
        Preferences.Wait(realSeconds);
    }

    /// <summary>Runs code from outside the frame loop as if a component had run it.</summary>
    public void Run(Action action)
    {
        using var scope = new Scope(this);
        action();
    }

    /// <summary>Lets a task run on without awaiting it. Its failure is logged, not lost.</summary>
    public async void Launch(Task task)
    {
        PendingWork++;
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        finally
        {
            PendingWork--;
        }
    }

    /// <summary>Resumes awaited work without running a frame, so that it can end while the game is closing.</summary>
    public void ResumeAwaitedWork() => Run(mainThread.RunPosted);

    /// <summary>Tells the game that the player has left it, perhaps for good.</summary>
    public void Pause() => Run(() =>
    {
        foreach (var listener in Stage.FindAll<IPauseListener>())
        {
            if (((Component)listener).IsRunning)
                Log.Guard(listener.OnAppPaused);
        }

        Preferences.Flush();
    });

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web page. Anything but an http or https address opens nothing.</summary>
    public void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Platform.OpenLink(link);
        else if (address.Length > 0)
            Log.Warning($"Not a web link: {address}");
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Run(() =>
        {
            Stage.Clear();
            Preferences.Flush();
        });
        current = null;
    }

    private readonly ref struct Scope
    {
        private readonly SynchronizationContext? outer = SynchronizationContext.Current;

        public Scope(App app)
        {
            current = app;
            SynchronizationContext.SetSynchronizationContext(app.mainThread);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    /// <summary>Holds the continuations of awaited work until the frame is ready for them.</summary>
    private sealed class MainThread : SynchronizationContext
    {
        private readonly ConcurrentQueue<Action> posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

        public void RunPosted()
        {
            for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
                Log.Guard(work);
        }
    }
}
