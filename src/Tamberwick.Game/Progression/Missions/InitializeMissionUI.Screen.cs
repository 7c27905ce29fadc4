/*
 * Draws the mission screen from currentMissionIndex and missionStatuses. ShowTrack picks the
 * finish text or one of two pages, ShowPage fills the hero's part, and ShowRow fills each row. The
 * buttons set here lead to Claim, CompleteByButton and the page-finishing methods, which change
 * that state. Those redraw through ShowTrack, except Claim, which needs only its own row and the
 * marker refreshed.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Progression.Missions;

// What the mission screen shows: the page's rows and its hero, or the end of the track.
public sealed partial class InitializeMissionUI
{
    private static readonly Color veil = Color.Hex(0x1c142b);

    public required IReadOnlyList<MissionElement> missionsPrefabs;
    public required IReadOnlyList<Sprite> missionSprites;
    public required Sprite lockedSprite, angel, devil;
    public required Image unitProgress, unitImg;
    public required Material rainbowMaterial;
    public required Button unitClaimBtn;
    public required Label unlockUnitText;

    /// <summary>How many of the page's missions are done, on the hero's bar.</summary>
    public required Label unitProgressText;
    public required Feedback unitFx;
    public required SceneObject contentGroup, finishText, exclamationMark;

    private static bool Owns(UnitName hero) => UnitManager.Instance.IsUnitUnlocked(hero);

    /// <summary>
    /// Both pages share the same rows: positions 2 and 7 both land on row 2.
    /// </summary>
    private MissionElement RowOf(int position) => missionsPrefabs[position % PageLength];

    private void ShowMarker() => exclamationMark.Active = IsAnyMissionRewardUnclaimed();

    private void ShowTrack()
    {
        ShowMarker();
        // With all ten missions done the page still stays until Devil is owned, because the button
        // that claims the hero is on it.
        var finished = currentMissionIndex == missions.Count && Owns(UnitName.Devil);
        (contentGroup.Active, finishText.Active) = (!finished, finished);
        if (finished)
            return;

        // Five missions done isn't enough to turn the page: without Angel the first page stays, so
        // that its hero can still be claimed.
        if (currentMissionIndex >= PageLength && Owns(UnitName.Angel))
            ShowPage(PageLength, devil, TextId.uiMissionUnlockDevil, FinishLastMissionsPage);
        else
            ShowPage(0, angel, TextId.uiMissionUnlockAngel, FinishFirstMissionPage);
    }

    private void ShowPage(int first, Sprite hero, TextId promise, Action claimHero)
    {
        for (var position = first; position < first + PageLength; position++)
            ShowRow(position);

        var done = currentMissionIndex - first;
        // Missions go on completing while the hero waits, so index 7 without Angel gives 7 done
        // here, hence >= and not ==.
        var earned = done >= PageLength;
        unlockUnitText.Show(promise);
        unitImg.Sprite = hero;
        (unitImg.Color, unitImg.Material) = earned ? (Color.White, rainbowMaterial) : (veil, null);
        unitProgress.FillAmount = (float)done / PageLength;
        unitProgressText.Text = $"{done.ToText()}/{PageLength.ToText()}";
        (unitProgress.Owner.Parent!.Active, unitClaimBtn.Owner.Active) = (!earned, earned);
        unitClaimBtn.SetAction(claimHero);
    }

    private void ShowRow(int position)
    {
        var row = RowOf(position);
        if (position > currentMissionIndex)
        {
            row.CreateHiddenMission(lockedSprite);
            return;
        }

        var completed = position < currentMissionIndex;
        var claimed = completed && missionStatuses[position] == MissionStatus.RewardClaimed;
        row.CreateMissionElementUI(GoalAt(position), claimed, completed, missionSprites[position]);
        row.number.Text = (position + 1).ToText();

        // These two missions have no count to meet, so a button completes them. It must be offered
        // after CreateMissionElementUI, which hides it.
        if (completed)
            row.GetClaimButton().SetAction(() => Claim(position));
        else if (missions[position] == Mission.Give5Stars)
            row.ActivateReviewButton(CompleteByButton);
        else if (missions[position] == Mission.JoinDiscord)
            row.ActivateDiscordButton(CompleteByButton);
    }
}
