using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>Points to the chests, once, when the player first comes home with the gems for one.</summary>
public sealed class CaseOpenTutorial : Component
{
    public const string Key = "CaseTutorial";

    public required SceneObject tutorialCase;

    protected override void OnStart()
    {
        var wallet = Collectables.Instance;
        tutorialCase.Active = Preferences.Current.GetInt(Key) == 0 && wallet.gems >= wallet.costPerCase;
        if (tutorialCase.Active)
            Preferences.Current.SetFlag(Key, true);
    }
}
