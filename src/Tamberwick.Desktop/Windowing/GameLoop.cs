/*
 * Drives the app from its first frame to its close. Run shows one frame, stays in Play until the
 * app or the token asks to quit, then hides the window and closes the app.
 */
using Tamberwick.Engine;
using Tamberwick.Engine.Graphics;
using Tamberwick.Game;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>Runs an app in a window in real time, with sound.</summary>
internal static class GameLoop
{
    private static readonly TimeSpan idleNap = TimeSpan.FromMilliseconds(200);

    public static void Run(App app, GameWindow window, CancellationToken stop)
    {
        window.SetIcon(Art.Get("icons/AppIcon"));
        app.Step(0);
        window.Draw();
        Log.Info($"Started with seed {app.Settings.Seed}, drawing with {window.GraphicsName}.");

        Play(app, window, stop);

        window.Hide();
        TamberwickGame.Close(app, nap: () => Thread.Sleep(5));
        Log.Info("Closed.");
    }

    private static void Play(App app, GameWindow window, CancellationToken stop)
    {
        using var speaker = Speaker.Open(app.Mixer);
        // Made after the first frame, so the time spent building that is not counted in the next
        // step.
        var pacer = new FramePacer(TimeProvider.System, time => SDL_DelayNS((ulong)time.TotalNanoseconds));
        while (!app.QuitRequested && !stop.IsCancellationRequested)
        {
            var seconds = pacer.NextFrame(window.RefreshRate);
            window.DeliverEvents(app);
            speaker?.IsPaused = window.IsMinimised;
            if (window.IsMinimised)
            {
                // No step or drawing happens while minimised, but awaited work still goes on. The
                // nap ends early on a window event, and its limit bounds how late a cancelled
                // token is noticed.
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
}
