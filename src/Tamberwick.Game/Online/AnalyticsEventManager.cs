/*
 * Turns the end of a run into a named event and passes it to the analytics service. Each recording
 * method that sends something builds one of the private event classes, whose properties write
 * their values straight into the event's parameters, so the event is complete before Record gets
 * it.
 */
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>Tells the backend how runs end. The events hold only numbers and unit kinds.</summary>
public sealed class AnalyticsEventManager : PersistentSingleton<AnalyticsEventManager>
{
    private static IAnalytics Analytics => Outside.Services.Analytics;

    public void StartDataCollection() => Analytics.StartDataCollection();

    public void RecordGameOverLevel(int level, int wave, int levelType) =>
        Analytics.Record(new GameOverEvent { Level = level, LevelType = levelType, Wave = wave });

    /// <summary>
    /// An endless run has its own event name and carries the wave alone, without level or level
    /// type.
    /// </summary>
    public void RecordGameOverLevelEndless(int wave) => Analytics.Record(new GameOverEndlessEvent { Wave = wave });

    /// <summary>
    /// The four units are plain strings in a row, so the compiler won't notice if a caller swaps
    /// them.
    /// </summary>
    public void RecordLevelWon(
        int level, string selectedUnit1, string selectedUnit2, string selectedUnit3, string selectedUnit4,
        int levelType) =>
        Analytics.Record(new LevelWonEvent
        {
            Level = level,
            LevelType = levelType,
            SelectedUnit1 = selectedUnit1,
            SelectedUnit2 = selectedUnit2,
            SelectedUnit3 = selectedUnit3,
            SelectedUnit4 = selectedUnit4,
        });

    /// <summary>Challenges have no event of their own, so this records nothing.</summary>
    public void RecordChallengeCompleted(string challengeType, int level) { }

    /// <summary>
    /// The properties can't be read back: each only stores its value under the quoted key. Those
    /// keys and the event name are what goes into the event, so renaming a property changes nothing
    /// there, but editing a string does.
    /// </summary>
    private sealed class GameOverEvent() : AnalyticsEvent("levelGameOver")
    {
        public int Level { init => SetParameter("level", value); }
        public int LevelType { init => SetParameter("levelType", value); }
        public int Wave { init => SetParameter("wave", value); }
    }

    private sealed class GameOverEndlessEvent() : AnalyticsEvent("levelGameOverEndless")
    {
        public int Wave { init => SetParameter("wave", value); }
    }

    private sealed class LevelWonEvent() : AnalyticsEvent("levelWon")
    {
        public int Level { init => SetParameter("level", value); }
        public int LevelType { init => SetParameter("levelType", value); }
        public string SelectedUnit1 { init => SetParameter("selectedUnit1", value); }
        public string SelectedUnit2 { init => SetParameter("selectedUnit2", value); }
        public string SelectedUnit3 { init => SetParameter("selectedUnit3", value); }
        public string SelectedUnit4 { init => SetParameter("selectedUnit4", value); }
    }
}
