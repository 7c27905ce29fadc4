using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Battle.Waves;

/// <summary>A level at one difficulty: its scene, its challenges and what a win brings.</summary>
public sealed class LevelSO : DataAsset
{
    public TextId levelName;

    /// <summary>The scene to load, whose name the HUD shows.</summary>
    public string sceneName = "";

    public bool isEndless;
    public UnitName[] unitsToUnlock = [];
    public SpellName[] spellsToUnlock = [];
    public PerkSO[] perkToUnlock = [];
    public UnitUpgradeSO[] unitUpgradesToUnlock = [];

    /// <summary>The gems for the first win.</summary>
    public int gemsToUnlock;

    /// <summary>The rubies for every win.</summary>
    public int rubiesToUnlock;

    public Challenges[] challenges = [];

    /// <summary>The gems for each challenge met.</summary>
    public int challengeGemsReward = 50;

    public AudioDataSO.FootStepSoundType footStepsSound;
    public LevelType levelType;

    /// <summary>The level's picture, which bears the asset's name and is read when it is first shown.</summary>
    public Sprite image => Art.Get($"levels/{name}");

    /// <summary>Hands out what a win brings, given the level's number and the counters of its difficulty.</summary>
    public void UnlockNewItemsAfterCompletingLevel(int currentLevel, int unlockedLevels, int beatLevels)
    {
        foreach (var unit in unitsToUnlock)
            UnitManager.Instance.UnlockUnit(unit);
        foreach (var spell in spellsToUnlock)
        {
            Log.Info($"Unlocking spell: {spell}");
            SpellManager.Instance.UnlockSpell(spell);
        }

        var isFirstWin = unlockedLevels == currentLevel && currentLevel != beatLevels;
        if (isFirstWin && gemsToUnlock > 0)
            Collectables.Instance.IncreaseGems(gemsToUnlock);
        if (rubiesToUnlock > 0)
            Collectables.Instance.IncreaseRubies(rubiesToUnlock);

        var challengesMet = ChallengeManager.Instance.currentActiveChallenges.Count;
        Collectables.Instance.IncreaseGems(challengesMet * challengeGemsReward);
    }
}
