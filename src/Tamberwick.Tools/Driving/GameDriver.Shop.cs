using Tamberwick.Game.Battle;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Tools.Driving;

// A short cut into the shop between waves.
public sealed partial class GameDriver
{
    /// <summary>Loads the shop for the run in progress, with some gold to spend.</summary>
    public void EnterShop(int gold)
    {
        GameData.gold = gold;
        App.Stage.Load(SceneNames.Shop);
        Step();
    }
}
