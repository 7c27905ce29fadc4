/*
 * Fills the popup that LevelSelection opens for the level on show. CreateUI remembers the
 * carousel, wires the start button to it, picks one of three panels and has ListChallenges fill
 * the lines. Close goes back through the remembered carousel, so it does nothing before the first
 * CreateUI.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>The popup before a run: the best endless wave, a word on a first attempt, or the challenges.</summary>
public sealed class InitializeChallengeUI : Component
{
    public required Label title;
    public required Image picture;
    public required SceneObject firstTimeLevelUI, challengeUI, endlessLevelUI;
    public required ChallengeLine[] lines;
    public required Sprite unlockedStar, notUnlockedStar;

    /// <summary>The picture of each challenge, by its number.</summary>
    public required Sprite[] challengeIcons;

    public required Label endlessHighestWaveText;
    public TextId endlessLevelText = TextId.uiBestWave;
    public required Button startLevelBtn;

    private LevelSelection? opener;

    public void Close() => opener?.CloseStartLevelUI();

    public void CreateUI(LevelSO level, int levelIndex, int beatLevels, LevelSelection levelSelection)
    {
        opener = levelSelection;
        title.Show(levelSelection.ShownName);
        picture.Sprite = level.image;
        startLevelBtn.SetAction(levelSelection.StartLevel);

        // Exactly one panel is on. The level index counts from 1: with 4 levels beaten, level 5 is
        // a first attempt and level 4 shows its challenges.
        endlessLevelUI.Active = level.isEndless;
        firstTimeLevelUI.Active = !level.isEndless && beatLevels < levelIndex;
        challengeUI.Active = !level.isEndless && beatLevels >= levelIndex;

        var bestWave = Preferences.Current.GetInt(GameState.HighestWaveKey);
        endlessHighestWaveText.Show(() => $"{endlessLevelText.Text()} {bestWave.ToText()}");
        ListChallenges(level, levelIndex);
    }

    private void ListChallenges(LevelSO level, int levelIndex)
    {
        var manager = ChallengeManager.Instance;
        var met = level.challenges is [] ? [] : manager.GetCompleted(level.levelType, levelIndex);
        // Met challenges come first and Union drops repeats, so a position below met.Length means
        // "met". With B met and A, B, C on the level, the list is B, A, C.
        var listed = met.Union(level.challenges).ToList();
        // The number of lines is fixed. Lines past the end of the list get no icon, the unknown
        // text and a grey star, and challenges beyond the last line are not shown.
        foreach (var (i, line) in lines.Index())
        {
            var exists = i < listed.Count;
            line.Icon.Sprite = exists ? challengeIcons.ElementAtOrDefault((int)listed[i]) : null;
            line.Text.Show(exists ? manager.GetChallengeText(listed[i]) : ChallengeManager.Unknown);
            line.Text.Color = i < met.Length ? Color.White : Color.Grey;
            line.Star.Sprite = i < met.Length ? unlockedStar : notUnlockedStar;
            line.Star.Color = exists ? Color.White : Color.Grey;
        }
    }

    public sealed record ChallengeLine(Image Icon, Label Text, Image Star);
}
