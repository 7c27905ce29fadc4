/*
 * Shows the tutorial UI when exactly one level is unlocked and the flag isn't set, then sets the
 * flag, so it shows once; LoadData must run before OnStart, or the count is still 0.
 */
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Levels;

/// <summary>Points a new player at the first level, once.</summary>
public sealed class StartFirstLevelTutorial : Component, IDataLoading
{
    public const string ShownKey = "StartFirstLevelTutorial";

    public required SceneObject tutorialUI;

    private int unlockedLevels;

    public void LoadData(SaveGameData data) => unlockedLevels = data.unlockedLevels;

    protected override void OnStart()
    {
        tutorialUI.Active = unlockedLevels == 1 && !Preferences.Current.GetFlag(ShownKey);
        if (tutorialUI.Active)
            Preferences.Current.SetFlag(ShownKey, true);
    }
}
