/*
 * Turns a mission and the player's record into texts, a met flag and a progress bar. Of picks the
 * texts and passes the goal through a helper, most of which end in Count; each returns a changed
 * copy. The result is a snapshot, so callers ask again when the record may have changed.
 * Give5Stars and JoinDiscord get no helper and are never met here.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Missions;

/// <summary>What a mission asks, and how near the player is to it.</summary>
public sealed record MissionGoal(TextId Title, TextId Description)
{
    /// <summary>
    /// Stays false, with an empty bar and text, unless a helper sets it.
    /// </summary>
    public bool IsMet { get; private init; }
    public float Progress { get; private init; }
    public string ProgressText { get; private init; } = "";

    /// <summary>
    /// Levels shows a fuller bar than its text: with 3 levels open and 3 wanted, 2 are beaten, so
    /// the text is 2/3 but the bar 3/4. The goal is met at 4 open levels.
    /// </summary>
    public static MissionGoal Of(Mission mission, SaveGameData record) => mission switch
    {
        Mission.Beat3Level => new MissionGoal(TextId.mission1Title, TextId.mission1Description).Levels(record, 3),
        Mission.Get5Stars => new MissionGoal(TextId.mission2Title, TextId.mission2Description).Stars(record, 5),
        Mission.BeatWave5Endless => new MissionGoal(TextId.mission3Title, TextId.mission3Description).Waves(5),
        Mission.Give5Stars => new MissionGoal(TextId.mission4Title, TextId.mission4Description),
        Mission.GetNewSpell => new MissionGoal(TextId.mission5Title, TextId.mission5Description).Spells(record, 5),
        Mission.Beat10Level => new MissionGoal(TextId.mission6Title, TextId.mission6Description).Levels(record, 10),
        Mission.BeatWave20Endless => new MissionGoal(TextId.mission7Title, TextId.mission7Description).Waves(20),
        Mission.JoinDiscord => new MissionGoal(TextId.mission8Title, TextId.mission8Description),
        Mission.Get20Stars => new MissionGoal(TextId.mission9Title, TextId.mission9Description).Stars(record, 20),
        Mission.Beat10LevelDifficult =>
            new MissionGoal(TextId.mission10Title, TextId.mission10Description).Count(record.beatDifficultLevels, 10),
        _ => throw new ArgumentOutOfRangeException(nameof(mission)),
    };

    /// <summary>
    /// Progress isn't capped: 8 reached of 5 gives 1.6 and the text 8/5.
    /// </summary>
    private MissionGoal Count(int reached, int wanted) => this with
    {
        IsMet = reached >= wanted,
        Progress = (float)reached / wanted,
        ProgressText = $"{reached.ToText()}/{wanted.ToText()}",
    };

    // The bar counts the open levels, so that a new player's isn't empty.
    private MissionGoal Levels(SaveGameData record, int wanted) =>
        Count(record.unlockedLevels - 1, wanted) with { Progress = record.unlockedLevels / (wanted + 1f) };

    /// <summary>
    /// Adds up the entries of each level over all three difficulties, so a level with 3 on one and
    /// 2 on another counts 5.
    /// </summary>
    private MissionGoal Stars(SaveGameData record, int wanted) => Count(
        record.completedChallenges.Concat(record.completedDifficultChallenges)
            .Concat(record.completedHardcoreChallenges).Sum(level => level.Value.Length),
        wanted);

    private MissionGoal Waves(int wanted) => Count(Preferences.Current.GetInt(GameState.HighestWaveKey), wanted);

    /// <summary>
    /// Counts every unlocked spell, not those gained since the mission began, and leaves the bar
    /// and its text empty.
    /// </summary>
    private MissionGoal Spells(SaveGameData record, int wanted) =>
        this with { IsMet = record.unlockedSpells.Count >= wanted };
}
