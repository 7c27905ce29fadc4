namespace Tamberwick.Game.Home.Hub;

/// <summary>The scenes that every run passes through. Each level names its own.</summary>
public static class SceneNames
{
    public const string Home = "Home";
    public const string FirstBuy = "FirstBuy";
    public const string Shop = "Shop";

    /// <summary>The preference that remembers the scene of the level being played.</summary>
    public const string LevelSceneKey = "LevelScene";

    /// <summary>The preference that remembers that level's number, counted from 1.</summary>
    public const string LevelIndexKey = "LevelIndex";
}
