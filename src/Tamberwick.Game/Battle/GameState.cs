using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Levels;
using Tamberwick.Game.Progression.Perks;
using Tamberwick.Game.Progression.Results;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Battle;

/// <summary>The referee. It decides the outcome of a wave, and keeps it for the rest of the scene.</summary>
public sealed class GameState : Component, IDataLoading, IDataSaving
{
    /// <summary>The preference that holds the best wave of an endless level, counted from 1.</summary>
    public const string HighestWaveKey = "EndlessHighestWave";

    public AudioChannel audioChannel = Channels.Audio;
    public UISounds gameOverSound = UISounds.GameOver, winningSound = UISounds.Winning;
    public UISounds waveWonSound = UISounds.WaveWon, reviveSound = UISounds.ReviveUIsound;

    // The runner, the HUD and the screens are built around the referee, so they are handed to it afterwards.
    public WaveRunner waveSpawner = null!;
    public SceneObject revivePopup = null!, gameOverPopup = null!, pauseButton = null!, spellBar = null!;
    public InitializeWinningUI winningPopup = null!;

    // The run forgets its level at the end, while this scene is still on.
    private readonly LevelSO level =
        GameData.currentLevel ?? throw new InvalidOperationException("No level is chosen.");
    private readonly int currentLevel = Preferences.Current.GetInt(SceneNames.LevelIndexKey, 1);
    private LevelCounts counts;
    private bool alreadySaved;

    public bool won { get; private set; }
    public bool waveCleared { get; private set; }
    public bool lost { get; private set; }

    private static int WaveReached => GameData.currentWaveNumber + 1;

    public void LoadData(SaveGameData saveGameData) => counts = LevelCounts.Of(saveGameData, level.levelType);

    /// <summary>Writes the outcome into the record, once: a doubled reward saves again.</summary>
    public void SaveData(SaveGameData saveGameData)
    {
        if (alreadySaved)
            return;

        alreadySaved = true;
        if (won)
        {
            PerksManager.UnlockPerksAfterWin(saveGameData, level.perkToUnlock);
            UpgradeManager.UnlockUpgradesAfterWin(saveGameData, level.unitUpgradesToUnlock);
            ChallengeManager.Instance.UnlockChallengesAfterWin(saveGameData, currentLevel);
        }

        if (level.isEndless && Preferences.Current.GetInt(HighestWaveKey) < WaveReached)
            Preferences.Current.SetInt(HighestWaveKey, WaveReached);
        else if (won && !level.isEndless)
            LevelUnlocks.CountWin(saveGameData, level.levelType, currentLevel);
    }

    public void CheckIfPlayerIsDead()
    {
        if (waveCleared || lost || Stage.Tagged(GlobalData.UNIT_TAG).Count > 0)
            return;

        SpeedControl.RunAt(1);
        lost = true;
        spellBar.Active = false;
        if (GameData.reviveClicked || !Outside.Services.Adverts.IsRewardedVideoAvailable)
        {
            HandleGameOver();
            return;
        }

        revivePopup.Active = true;
        SoundManager.Instance.MuteMusic();
        audioChannel.Play(this, reviveSound);
    }

    public void WaveCleared()
    {
        waveCleared = true;
        audioChannel.Play(this, waveWonSound);
    }

    public void PlayerWon()
    {
        if (lost)
            return;

        ScoreTrackManager.Instance.FlushKillsNow();
        won = waveCleared = true;
        spellBar.Active = false;
        winningPopup.Owner.Active = true;
        if (UnitManager.Instance.GetSelectedUnitNames() is [var a, var b, var c, var d, ..])
            AnalyticsEventManager.Instance.RecordLevelWon(currentLevel, a, b, c, d, (int)level.levelType);
        ChallengeManager.Instance.CheckIfChallengeFailedAtTheEnd();
        audioChannel.Play(this, winningSound);

        // The screen notes what is new before the level hands it out.
        winningPopup.currentLevel = level;
        winningPopup.CreateWinningScreen(counts.Unlocked, currentLevel, counts.Beaten);
        level.UnlockNewItemsAfterCompletingLevel(currentLevel, counts.Unlocked, counts.Beaten);

        Outside.Services.RatingPrompt.CountCustomEvent();
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        ResetManagers();
    }

    /// <summary>Ends the run as lost. An endless run waits for its leaderboard first.</summary>
    public void HandleGameOver() => App.Current.Launch(EndLostRunAsync());

    /// <summary>Puts everything back as it was when the level began.</summary>
    public void Retry()
    {
        UnitManager.Instance.ResetUnitsToDefault();
        SpellManager.Instance.ResetSpellsToDefault();
        ChallengeManager.Instance.ResetChallenges();
        TrackUpgrades.Existing?.Owner.Destroy();
        GameData.Retry();
    }

    /// <summary>Discards the run. The home screen builds fresh rosters from the record.</summary>
    public void ResetManagers()
    {
        UnitManager.Existing?.Owner.Destroy();
        SpellManager.Existing?.Owner.Destroy();
        TrackUpgrades.Existing?.Owner.Destroy();
        GameData.ResetValues();
    }

    protected override void OnFrame() => CheckIfPlayerIsDead();

    private static async Task SubmitEndlessScoreAsync(int wave)
    {
        try
        {
            await Outside.Services.Leaderboards.AddScoreAsync(GlobalData.LeaderboardIdEndless, wave);
        }
        catch (Exception error)
        {
            Log.Info($"TRACKING ENDLESS MODE WAVE FAILED {error.Message}");
        }

        AnalyticsEventManager.Instance.RecordGameOverLevelEndless(wave);
    }

    private async Task EndLostRunAsync()
    {
        // Leaving through the pause while the leaderboard answers would lose the result.
        pauseButton.Active = false;
        lost = true;
        if (level.isEndless)
            await SubmitEndlessScoreAsync(WaveReached);
        else
            AnalyticsEventManager.Instance.RecordGameOverLevel(currentLevel, WaveReached, (int)level.levelType);

        waveSpawner.Owner.Active = false;
        gameOverPopup.Active = true;
        ScoreTrackManager.Instance.FlushKillsNow();
        audioChannel.Play(this, gameOverSound);
        PayConsolation();
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
    }

    private void PayConsolation()
    {
        var gain = (int)((double)GameData.currentWaveNumber / waveSpawner.waves.Length * level.rubiesToUnlock);
        Collectables.Instance.IncreaseRubies(gain);
        gameOverPopup.Require<ShowRubiesAfterGameOver>().ShowRubies(gain);
        gameOverPopup.Require<DoubleRewardGameOver>().SetRubiesAfterGameOver(gain);
    }
}
