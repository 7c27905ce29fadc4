using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes;
using Tamberwick.Game.Scenes.Dev;
using Tamberwick.Services;

namespace Tamberwick.Game;

/// <summary>The way into the game, for a window and for a headless host alike.</summary>
public static class TamberwickGame
{
    private static readonly TimeSpan TimeToFinishSaving = TimeSpan.FromSeconds(3);

    /// <summary>Makes an app whose first step loads the home scene, or one of the developers'.</summary>
    public static App Start(AppSettings settings, GameServices services, DevScene? devScene = null)
    {
        var app = new App(settings);
        Outside.Services = services;
        foreach (var scene in GameScenes.All())
            app.Stage.Register(scene);
        if (devScene is { } chosen)
            DevScenes.Open(chosen, app.Stage);
        else
            app.Stage.Load(SceneNames.Home);
        return app;
    }

    /// <summary>Gives the last kills and saves a moment to reach the backend, calling nap while it waits.</summary>
    public static void Close(App app, Action nap)
    {
        app.Pause();

        // A server that hangs must not keep the game from closing.
        var clock = app.Settings.Clock;
        var start = clock.GetTimestamp();
        while ((app.PendingWork > 0 || Outside.Services.Connection.IsBusy)
            && clock.GetElapsedTime(start) < TimeToFinishSaving)
        {
            nap();
            app.ResumeAwaitedWork();
        }
    }
}
