/*
 * Shows one mission in a row that is reused for both pages. CreateMissionElementUI and
 * CreateHiddenMission both go through ShowParts, which sets each switchable part anew, so nothing
 * lingers from the mission shown before. The review and Discord buttons are offered only after
 * that, and ClaimReward changes a completed row in place.
 */
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Progression.Missions;

/// <summary>A row of the mission screen: veiled, under way, done or claimed.</summary>
public sealed class MissionElement : Component
{
    private const string Veiled = "???";

    public required Sprite connectionCompleted, defaultConnection, activeSprite, completedSprite;
    public required SceneObject checkMark, numberText, progressBarObj, claimBtn, reward, claimedText, customFuncBtn;
    public required Label missionText, headerText, progressBarText, number, customFuncText;
    public required Image progressBar, connection, background, icon;
    public required Feedback claimFx;

    public void CreateMissionElementUI(MissionGoal goal, bool claimed, bool completed, Sprite missionIcon)
    {
        headerText.Show(goal.Title);
        missionText.Show(goal.Description);
        (progressBar.FillAmount, progressBarText.Text) = (completed ? 1 : goal.Progress, goal.ProgressText);
        ShowParts(missionIcon, active: !completed, completed, claimed);
    }

    public void CreateHiddenMission(Sprite lockIcon)
    {
        headerText.Show(Veiled);
        missionText.Show(Veiled);
        ShowParts(lockIcon, active: false, completed: false, claimed: false);
    }

    /// <summary>
    /// Leaves the row with the parts that ShowParts gives a claimed mission, but adds the typed
    /// caption and the effect, so it suits the moment of claiming and not a redraw.
    /// </summary>
    public void ClaimReward()
    {
        checkMark.Active = claimedText.Active = true;
        progressBarObj.Active = reward.Active = claimBtn.Active = false;
        claimedText.Require<Typewriter>().Type(TextId.uiMissionClaimed);
        claimFx.Play();
    }

    /// <summary>
    /// Combined delegates run in order: the page opens first, then the mission completes on the
    /// press itself, whatever the player does there.
    /// </summary>
    public void ActivateReviewButton(Action complete) =>
        OfferButton(TextId.uiRateGame, customFuncBtn.Require<ReviewButton>().OpenReviewPage + complete);

    public void ActivateDiscordButton(Action complete) =>
        OfferButton(TextId.uiJoinDiscord, customFuncBtn.Require<DiscordLink>().OpenURL + complete);

    public void DeactivateReviewButton() => customFuncBtn.Active = false;

    public void DeactivateDiscordButton() => DeactivateReviewButton();

    public Button GetCustomFuncButton() => customFuncBtn.Require<Button>();

    public Button GetClaimButton() => claimBtn.Require<Button>();

    /// <summary>
    /// An active row has the progress bar, a completed one its number and, until claimed, the claim
    /// button. A veiled row is neither, so it keeps only the reward.
    /// </summary>
    private void ShowParts(Sprite picture, bool active, bool completed, bool claimed)
    {
        icon.Sprite = picture;
        background.Sprite = active ? activeSprite : completedSprite;
        connection.Sprite = completed ? connectionCompleted : defaultConnection;
        (progressBarObj.Active, customFuncBtn.Active) = (active, false);
        (numberText.Active, reward.Active) = (completed, !completed);
        claimBtn.Active = completed && !claimed;
        checkMark.Active = claimedText.Active = claimed;
    }

    /// <summary>
    /// The button takes the place of the progress bar, which would have nothing to count.
    /// </summary>
    private void OfferButton(TextId caption, Action action)
    {
        (customFuncBtn.Active, progressBarObj.Active) = (true, false);
        customFuncText.Show(caption);
        GetCustomFuncButton().SetAction(action);
    }
}
