namespace Tamberwick.Game.Progression.Levels;

/// <summary>Opens the home screen on the tab that was played last.</summary>
public sealed class InitializeLastPlayedLevelType : Component
{
    public required UIDifficulty difficultySelection;

    protected override void OnStart()
    {
        var type = Preferences.Current.GetInt(RunStart.LevelTypeKey);
        if (type >= 0 && type < difficultySelection.tabs.Length)
            difficultySelection.Choose(type + 1);
    }
}
