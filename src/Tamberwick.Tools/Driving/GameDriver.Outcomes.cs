using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Tools.Driving;

// Into a run through the main menu, and short cuts to its end.
public sealed partial class GameDriver
{
    /// <summary>Starts the level that a tab shows: "Normal", "Difficult", "Hardcore" or "Endless".</summary>
    public void StartRun(string tab = "Normal")
    {
        OpenLevelTab(tab);
        Tap($"Levels/{tab}/Play");
        Tap("LevelStart/Start");
        RunUntilScene(SceneNames.FirstBuy);
    }

    public void OpenLevelTab(string tab)
    {
        if (Shows("FirstLevel/Welcome"))
            Tap("Welcome/Close");
        Tap($"Levels/{tab}Tab");
    }

    /// <summary>Takes the run in progress to one of its waves, which begins against a card of knights.</summary>
    public void SkipToWave(int wave)
    {
        GameData.currentWaveNumber = wave - 1;
        App.Stage.Load(GameData.currentLevel!.sceneName);
        Step();
        PlaceHeroes(UnitName.Knight, -3, -1);
        StartWave();
    }

    public void WinRun()
    {
        SkipToWave(10);
        ClearWave();
    }

    public void LoseBattle()
    {
        RemoveAll(GlobalData.UNIT_TAG);
        Step(3);
    }
}
