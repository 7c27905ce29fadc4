/*
 * Pairs each scene name with its Build method, passed as a delegate, so that listing the home,
 * first-buy and shop scenes does not build them. The level scenes are appended from LevelScene.
 */
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes.FirstBuy;
using Tamberwick.Game.Scenes.Home;
using Tamberwick.Game.Scenes.Level;

namespace Tamberwick.Game.Scenes;

/// <summary>Every scene that can be loaded.</summary>
public static class GameScenes
{
    public static IEnumerable<Scene> All() =>
    [
        new(SceneNames.Home, HomeScene.Build),
        new(SceneNames.FirstBuy, FirstBuyScene.Build),
        new(SceneNames.Shop, ShopScene.Build),
        .. LevelScene.All(),
    ];
}
