using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Tools.Driving;

// Short cuts into a battle, past the level selection, the card pick and the placement board.
public sealed partial class GameDriver
{
    /// <summary>Loads a campaign level with the run at one of its waves. Both are counted from 1.</summary>
    public void EnterLevel(int level, int wave = 1, LevelType type = LevelType.Normal) =>
        Enter(GameContent.Current.Levels(type)[level - 1], level, wave);

    public void EnterEndless(int wave = 1) => Enter(GameContent.Current.EndlessLevel, 1, wave);

    /// <summary>Stands the bodies of one card on the field, each with its own copy of the roster's data.</summary>
    public List<SceneObject> PlaceHeroes(UnitName name, float x, float y, int tier = 1)
    {
        var card = UnitManager.Instance.GetUnitTier(name, tier - 1);
        return
        [
            .. Formation.Around(new Vector3(x, y, 0), card.unitData.quantity).Select(position =>
            {
                var body = card.unitPrefab.Build().At(position);
                body.Require<UnitData>().unitData = card.unitData.CreateClone();
                return App.Stage.Add(body);
            }),
        ];
    }

    /// <summary>Starts the wave as the fight button does, even with nothing on the board.</summary>
    public void StartWave()
    {
        App.Stage.FindAll<ContinueUnitPlacement>().Single().StartWave();
        Step();
    }

    /// <summary>Removes monsters as they appear, until the runner has reported the wave's end.</summary>
    public void ClearWave()
    {
        var runner = App.Stage.FindAll<WaveRunner>().Single();
        RunUntil(() =>
        {
            RemoveAll(GlobalData.ENEMY_TAG);
            return !runner.IsRunning;
        }, seconds: 60, what: "the end of the wave");
    }

    /// <summary>Removes every body of a side at the end of the next frame, without a death.</summary>
    public void RemoveAll(string sideTag)
    {
        foreach (var body in App.Stage.Tagged(sideTag))
            body.Destroy();
    }

    private void Enter(LevelSO level, int number, int wave)
    {
        GameData.currentLevel = level;
        GameData.currentWaveNumber = wave - 1;
        App.Preferences.SetString(SceneNames.LevelSceneKey, level.sceneName);
        App.Preferences.SetInt(SceneNames.LevelIndexKey, number);
        App.Preferences.SetFlag(TutorialLevel1.FinishedKey, true);
        App.Stage.Load(level.sceneName);
        Step();
    }
}
