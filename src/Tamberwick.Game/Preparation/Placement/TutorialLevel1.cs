namespace Tamberwick.Game.Preparation.Placement;

/// <summary>The pages that explain the board in the first level, until the player has been through them once.</summary>
public sealed class TutorialLevel1 : Component
{
    public const string FinishedKey = "TutorialLevel1";

    public required SceneObject[] panels;
    public required SceneObject tutorialCanvas;
    public required SceneObject unitPlacementUI;

    /// <summary>The picture behind the panels. The last one has its own.</summary>
    public required Image tutorialContent;

    public required Sprite finalTutorialSprite;

    private int clickNum;

    public void OkayButtonClick()
    {
        if (clickNum == panels.Length - 1)
        {
            Preferences.Current.SetFlag(FinishedKey, true);
            ShowTutorial(false);
            return;
        }

        panels[clickNum++].Active = false;
        panels[clickNum].Active = true;
        if (clickNum == panels.Length - 1)
            tutorialContent.Sprite = finalTutorialSprite;
    }

    protected override void OnStart() => ShowTutorial(!Preferences.Current.GetFlag(FinishedKey));

    private void ShowTutorial(bool shown) => (tutorialCanvas.Active, unitPlacementUI.Active) = (shown, !shown);
}
