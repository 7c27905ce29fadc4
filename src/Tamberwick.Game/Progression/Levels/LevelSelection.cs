/*
 * Drives one tab's carousel and the way from it into a run. LoadData has to supply the counts
 * before OnStart picks the first level to show, or the carousel starts at the first entry. Turning
 * changes levelcount and redraws through Show, and the private properties derive everything else
 * from that index. OpenStartLevelUI hands this object to the popup, whose buttons call back into
 * StartLevel and CloseStartLevelUI.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>A carousel that shows the levels of one tab, one at a time.</summary>
public sealed class LevelSelection : Component, IDataLoading
{
    public required IReadOnlyList<LevelSO> levels;
    public required LevelType levelType;

    /// <summary>How many levels exist. The entries after them are pictures behind "Coming soon".</summary>
    public required int lockedLevelIndex;

    public required Image levelmap;
    public required Label levelName, levelNumber;
    public required Image[] stars;
    public required Sprite unlockedStar, notUnlockedStar;
    public required SceneObject playButton, lockSign;
    public required Feedback turned;
    public required InitializeChallengeUI levelStartUI;
    public required SceneChanging sceneChanging;

    private LevelCounts counts;

    /// <summary>The index of the level on show.</summary>
    public int levelcount { get; private set; }

    private LevelSO Level => levels[levelcount];
    private int Number => levelcount + 1;
    /// <summary>
    /// The limit is inclusive: at 10, level 10 exists and entry 11 is "Coming soon".
    /// </summary>
    private bool Exists => Number <= lockedLevelIndex;
    /// <summary>
    /// Endless levels are open whatever the counters say.
    /// </summary>
    private bool IsUnlocked => Level.isEndless || Number <= counts.Unlocked;
    private bool IsPlayable => Exists && IsUnlocked;

    public void LoadData(SaveGameData data) => counts = LevelCounts.Of(data, levelType);

    public void NextLevel() => Turn(1);

    public void PreviousLevel() => Turn(-1);

    public void OpenStartLevelUI()
    {
        if (!IsPlayable)
            return;

        levelStartUI.Owner.Active = true;
        levelStartUI.CreateUI(Level, Number, counts.Beaten, this);
    }

    public void CloseStartLevelUI() => levelStartUI.Owner.Active = false;

    public void StartLevel()
    {
        // Checked again because the level is read at the tap, not when the popup was opened.
        if (IsPlayable)
            RunStart.Begin(Level, Number, sceneChanging);
    }

    /// <summary>The name of the level on show. Levels that share the generic name are told apart by number.</summary>
    public string ShownName()
    {
        var name = (Exists ? Level.levelName : TextId.levelComingSoon).Text();
        return !Level.isEndless && name == TextId.LevelName.Text() ? $"{name} {Number.ToText()}" : name;
    }

    protected override void OnStart()
    {
        // Starts at the newest unlocked level: 4 unlocked gives index 3. The clamp covers a
        // counter of zero or one past the last entry, but the list must not be empty, or Clamp
        // throws.
        levelcount = Math.Clamp(counts.Unlocked - 1, 0, levels.Count - 1);
        Show(lit: IsUnlocked);
    }

    private void Turn(int step)
    {
        // Adding the count keeps the remainder from going negative. With 10 levels, a step back
        // from 0 gives 9, and a step on from 9 gives 0.
        levelcount = (levelcount + step + levels.Count) % levels.Count;
        Show(lit: IsPlayable);
        turned.Play();
    }

    private void Show(bool lit)
    {
        levelName.Show(ShownName);
        levelNumber.Show(() => Exists && !Level.isEndless ? TextId.uiLevelNumber.Text(Number) : "");
        levelmap.Sprite = Level.image;
        levelmap.Color = lit ? Color.White : Color.Grey;
        playButton.Active = IsPlayable;
        lockSign.Active = Exists && !IsUnlocked;

        // One star is lit for each completed challenge, from the left, up to the number of stars
        // there are.
        var earned = ChallengeManager.Instance.GetCompleted(levelType, Number).Length;
        foreach (var (i, star) in stars.Index())
        {
            star.Enabled = lit && !Level.isEndless;
            star.Sprite = i < earned ? unlockedStar : notUnlockedStar;
        }
    }
}
