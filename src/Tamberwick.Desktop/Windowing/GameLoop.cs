using System.Diagnostics;
using Tamberwick.Engine;
using Tamberwick.Engine.Graphics;
using Tamberwick.Game;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>Runs an app in a window in real time, with sound.</summary>
internal static class GameLoop
{
    private static readonly TimeSpan idleNap = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan timeToFinishSaving = TimeSpan.FromSeconds(3);

    public static void Run(App app, GameWindow window, CancellationToken stop)
    {
        window.SetIcon(Art.Get("icons/AppIcon"));
        app.Step(0);
        window.Draw();
        Log.Info($"Started with seed {app.Settings.Seed}, drawing with {window.GraphicsName}.");

        Play(app, window, stop);

        window.Hide();
        app.Pause();
        FinishPendingWork(app);
        Log.Info("Closed.");
    }

    private static void Play(App app, GameWindow window, CancellationToken stop)
    {
        using var speaker = Speaker.Open(app.Mixer);
        var pacer = new FramePacer(TimeProvider.System, time => SDL_DelayNS((ulong)time.TotalNanoseconds));
        while (!app.QuitRequested && !stop.IsCancellationRequested)
        {
            var seconds = pacer.NextFrame(window.RefreshRate);
            window.DeliverEvents(app);
            speaker?.IsPaused = window.IsMinimised;
            if (window.IsMinimised)
            {
                app.ResumeAwaitedWork();
                window.WaitForEvents(idleNap);
            }
            else
            {
                app.Step(seconds);
                window.Draw();
            }
        }
    }

    // A save may be on its way to the server, but a server that hangs must not keep the game from closing.
    private static void FinishPendingWork(App app)
    {
        var waited = Stopwatch.StartNew();
        while ((app.PendingWork > 0 || Outside.Services.Connection.IsBusy) && waited.Elapsed < timeToFinishSaving)
        {
            Thread.Sleep(5);
            app.ResumeAwaitedWork();
        }
    }
}
