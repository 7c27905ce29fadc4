/*
 * Runs the win screen in two stages. CreateWinningScreen hides the HUD, works out whether this is
 * a first win and notes which unlocks the record lacks; the first ClickOnButton then reveals the
 * cards, and the next one changes to the home scene. The reveal also arms the reward button, whose
 * OnAdClosed adds the currencies again and saves. That is the only payment made here: the lists of
 * new items serve just for display.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Progression.Results;

/// <summary>The win screen. The first tap reveals what was earned, and the second goes home.</summary>
public sealed partial class InitializeWinningUI : Component, IDataLoading
{
    public required SceneChanging sceneChanging;
    public required SceneObject youWinText, congratsText, closeHintText, trophy, crown, stars;
    public required Button rewardButton;

    // The parts of the HUD that make way for the screen.
    public required SceneObject titleBanner;
    public SceneObject? levelProgress, pauseButton;

    public float moveDistanceC = 250;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds moveTrophySound = AudioDataSO.UISounds.MoveTrophy;

    /// <summary>The level that was won, which the referee sets.</summary>
    public LevelSO currentLevel = null!;

    /// <summary>
    /// Must be loaded before CreateWinningScreen, which compares the level's unlocks with it.
    /// </summary>
    private SaveGameData saveGameData = null!;
    private int currentLevelIndex;
    private bool isFirstWin, revealed;

    // The rosters are gone by the time of the reveal, so what is new is noted at the win.
    private List<UnitTier> newUnits = [];
    private List<SpellSO> newSpells = [];
    private List<PerkSO> newPerks = [];

    public void LoadData(SaveGameData data) => saveGameData = data;

    /// <summary>Opens the screen. Call it before the level's unlocks are granted and the counters move.</summary>
    public void CreateWinningScreen(int unlockedLevels, int currentLevelIndex, int beatLevels)
    {
        titleBanner.Active = false;
        levelProgress?.Active = false;
        pauseButton?.Active = false;
        // Everything below reads the level, so without one the method stops here, with the HUD
        // already hidden and no win text shown.
        if (currentLevel is null)
        {
            Log.Error("Current level is null");
            return;
        }

        this.currentLevelIndex = currentLevelIndex;
        // With 4 levels unlocked and 3 beaten, winning index 4 is a first win. Index 2 is not, and
        // neither is index 4 once the beaten count is 4 as well.
        isFirstWin = unlockedLevels == currentLevelIndex && currentLevelIndex != beatLevels;
        // Taken from the record and not from isFirstWin, so a repeated win still shows a unit that
        // the record lacks. Except also drops duplicates.
        newUnits = [.. currentLevel.unitsToUnlock.Except(saveGameData.unlockedUnits)
            .Select(unit => UnitManager.Instance.GetUnitTier(unit, 0))];
        newSpells = [.. currentLevel.spellsToUnlock.Except(saveGameData.unlockedSpells)
            .Select(spell => SpellManager.Instance.GetSpellTier(spell, 0).spellData)];
        // A key in the record means unlocked, even at level 0, so the test is for the key and not
        // for levels bought.
        newPerks = [.. currentLevel.perkToUnlock.Where(asset => !saveGameData.perks.ContainsKey(asset.perk))];

        // The text starts at scale 0, overshoots to 1.2 and settles at 1, half a second each way.
        youWinText.Active = true;
        youWinText.Scaled(0).Sequence().Then(youWinText.TweenScale(1.2f, 0.5f)).Then(youWinText.TweenScale(1, 0.5f));
    }

    public void ClickOnButton()
    {
        if (revealed)
            sceneChanging.SwitchScenes(SceneNames.Home);
        else
            Reveal();
    }

    /// <summary>
    /// Reports a completed view straight away, so a tap on the button pays at once.
    /// </summary>
    public void ShowRewardedVideo() => OnAdClosed(complete: true);

    /// <summary>Pays the currencies of the win a second time.</summary>
    public void OnAdClosed(bool complete)
    {
        if (!complete)
            return;

        var purse = Collectables.Instance;
        // Follows the choice made in DealCurrencyCard: only a first win has gems on its card.
        if (isFirstWin)
        {
            purse.AddGems(currentLevel.gemsToUnlock);
            // The card shows both payments together: for 50 gems, 50 are added here and the card
            // reads 100.
            collectableCard.ChangeGems(2 * currentLevel.gemsToUnlock);
        }

        purse.AddRubies(currentLevel.rubiesToUnlock);
        collectableCard.ChangeRubies(2 * currentLevel.rubiesToUnlock);
        Celebrate(collectableCard.Owner);
        // Each challenge card stands for one reward, so the gems are added once per card.
        foreach (var card in challengeCards)
        {
            purse.AddGems(currentLevel.challengeGemsReward);
            card.ChangeGems(2 * currentLevel.challengeGemsReward);
            Celebrate(card.Owner);
        }

        // One save after all the additions keeps them together in the record.
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        // Hiding the button keeps a further tap from paying again.
        rewardButton.Owner.Active = false;
    }

    private void Reveal()
    {
        // From here on, a tap leaves for home. It also keeps the crown, which moves relative to
        // its place, from being shifted twice.
        revealed = true;
        trophy.Active = youWinText.Active = false;
        crown.AnchoredPosition += moveDistanceC * Vector2.UnitY;
        audioChannel.Play(this, moveTrophySound);
        congratsText.Active = closeHintText.Active = true;
        // Deals the cards before the button gets its action, because the payment writes to them.
        ShowUnlockedItems(currentLevel.levelType);

        rewardButton.Owner.Active = true;
        rewardButton.SetAction(ShowRewardedVideo);
        stars.Active = true;
        stars.Scaled(0.5f).TweenScale(0.9f, 0.3f).Eased(Ease.OutBack);
    }
}
