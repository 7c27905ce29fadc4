using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Progression.Challenges;

/// <summary>Tells the player for a moment that a challenge has just been broken, or which ones a win has met.</summary>
public sealed class ChallengePopup : Component
{
    private const float FailedSeconds = 3;
    private const float CompletedSeconds = 4;

    public ChallengePopupChannelSO? challengePopupChannel = Channels.ChallengeFailed;
    public required Sprite failed, completed;

    /// <summary>One for each challenge that a level can have, since a single deed may break several.</summary>
    public required Notice[] notices;

    private readonly Dictionary<Notice, Routine> timers = [];

    public void ShowChallengeFailedPopup(object sender, ChallengePopupChannelSO.OnChallengeEvent e) =>
        Show(Array.Find(notices, notice => !notice.Root.Active) ?? notices[0], e.challenge, failed, FailedSeconds);

    public void ShowChallengeCompletedPopup()
    {
        foreach (var (notice, challenge) in notices.Zip(ChallengeManager.Instance.currentActiveChallenges))
            Show(notice, challenge, completed, CompletedSeconds);
    }

    protected override void OnCreated() =>
        challengePopupChannel?.OnChallengeActionEvent.Listen(this, ShowChallengeFailedPopup);

    private void Show(Notice notice, Challenges challenge, Sprite sign, float seconds)
    {
        notice.Sign.Sprite = sign;
        notice.Text.Show(ChallengeManager.Instance.GetChallengeText(challenge));
        notice.Root.Active = true;
        notice.Root.Scaled(0.5f).TweenScale(1, 0.4f).Eased(Ease.OutBack);
        timers.GetValueOrDefault(notice)?.Stop();
        timers[notice] = After(seconds, () => notice.Root.Active = false);
    }

    public sealed record Notice(SceneObject Root, Image Sign, Label Text);
}
