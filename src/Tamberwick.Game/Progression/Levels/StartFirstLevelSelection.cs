using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>The button that takes a new player straight into the first level.</summary>
public sealed class StartFirstLevelSelection : Component
{
    public required LevelSO levelToStart;
    public required SceneChanging sceneChanging;

    public void StartLevel() => RunStart.Begin(levelToStart, 1, sceneChanging);
}
