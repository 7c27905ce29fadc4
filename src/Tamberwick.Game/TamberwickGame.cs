using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes;
using Tamberwick.Services;

namespace Tamberwick.Game;

/// <summary>The way into the game, for a window and for a headless host alike.</summary>
public static class TamberwickGame
{
    /// <summary>Makes an app whose first step loads the home scene.</summary>
    public static App Start(AppSettings settings, GameServices services)
    {
        var app = new App(settings);
        Outside.Services = services;
        foreach (var scene in GameScenes.All())
            app.Stage.Register(scene);
        app.Stage.Load(SceneNames.Home);
        return app;
    }
}
