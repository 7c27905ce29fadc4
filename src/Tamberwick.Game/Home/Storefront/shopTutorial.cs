namespace Tamberwick.Game.Home.Storefront;

/// <summary>Explains the storefront until the player has closed the explanation once.</summary>
public sealed class shopTutorial : Component
{
    public const string SeenKey = "shopTutorial";

    public required SceneObject tutorialUI;

    public void OpenTutorialUI() => tutorialUI.Active = true;

    public void CloseTutorialUI()
    {
        Preferences.Current.SetFlag(SeenKey, true);
        tutorialUI.Active = false;
    }

    protected override void OnStart() => tutorialUI.Active = !Preferences.Current.GetFlag(SeenKey);
}
