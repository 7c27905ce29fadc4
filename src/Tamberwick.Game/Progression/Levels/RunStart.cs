using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>The one way from the home screen into a run.</summary>
public static class RunStart
{
    /// <summary>The preference of the tab last played: a <see cref="LevelType"/>, or 3 for endless.</summary>
    public const string LevelTypeKey = "LevelType";

    private const int EndlessType = 3;
    private const int CardsOfFirstPick = 3;

    /// <param name="number">The level's place in its carousel, counted from 1.</param>
    public static void Begin(LevelSO level, int number, SceneChanging sceneChanging)
    {
        var (units, spells) = (UnitManager.Instance, SpellManager.Instance);
        Choose(level, number);
        sceneChanging.SwitchScenes(SceneNames.FirstBuy);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: false);

        // Everyone meets the leaderboard on equal terms, and the backup keeps it so for a retry.
        if (level.isEndless)
        {
            PerksManager.Instance.ResetPerksWithoutGivingGold();
            Stage.Current.FindAll<PowerLevelManager>().Single().ResetPowerLevel();
            units.SetListMode(UnitListMode.UnlockedOnly);
            spells.SetListMode(SpellListMode.UnlockedOnly);
        }

        units.BackupDefaultUnits();
        spells.BackupDefaultSpells();
    }

    /// <summary>Makes a level the one being played, and sees to it that the decks can be drawn from.</summary>
    public static void Choose(LevelSO level, int number)
    {
        GameData.currentLevel = level;
        ChallengeManager.Instance.SetActiveChallenges(level.challenges, number, level.levelType);

        var preferences = Preferences.Current;
        preferences.SetInt(LevelTypeKey, level.isEndless ? EndlessType : (int)level.levelType);
        preferences.SetString(SceneNames.LevelSceneKey, level.sceneName);
        preferences.SetInt(SceneNames.LevelIndexKey, number);

        UnitManager.Instance.FillDeckShorterThan(CardsOfFirstPick);
        SpellManager.Instance.FillDeckShorterThan(CardsOfFirstPick);
    }
}
