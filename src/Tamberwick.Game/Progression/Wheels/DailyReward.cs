/*
 * Gates the wheel's free spin by one stored moment, the next claim time. The start reads it from
 * the preferences, and each late frame compares it with the clock to set the mark, the text and
 * the button. A click starts the wheel and moves the moment a day ahead; the wheel pays the prize
 * itself once it has stopped.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>The day's free spin: its button, the countdown to the next one and the mark that tells of it.</summary>
public sealed class DailyReward : Component
{
    public const string NextClaimKey = "NextClaimTime";

    private static readonly TimeSpan interval = TimeSpan.FromDays(1);

    public required Button rewardButton;
    public required Label cooldownText;
    public required fortuneWheel fortuneWheel;
    public required SceneObject exclamationMark;
    public AudioChannel audioChannel = Channels.Audio;
    public UISounds clickSound = UISounds.Button;

    private DateTimeOffset nextClaimTime;

    private bool IsDue => nextClaimTime <= Time.UtcNow;

    /// <summary>
    /// Rotate starts no spin while the wheel turns, so a claim let through then would use up the
    /// day for nothing.
    /// </summary>
    private bool CanClaim => IsDue && !fortuneWheel.IsSpinning;

    public void OnRewardButtonClicked()
    {
        if (!CanClaim)
            return;

        audioChannel.Play(this, clickSound);
        fortuneWheel.Rotate();
        SetNextClaimTime(Time.UtcNow + interval);
    }

    public void SetNextClaimTime(DateTimeOffset time)
    {
        nextClaimTime = time;
        Preferences.Current.SetString(NextClaimKey, StoredTime.Write(time));
        Preferences.Current.Flush();
    }

    public void UpdateButtonStatus(bool interactable) => rewardButton.Interactable = interactable;

    /// <summary>
    /// A spin that falls due while the wheel still turns shows the claim text, but in grey and with
    /// the button off.
    /// </summary>
    public void UpdateCooldown()
    {
        var left = nextClaimTime - Time.UtcNow;
        cooldownText.Show(
            IsDue ? TextId.uiClaimReward.Text() : TextId.uiClaimCountdown.Text(left.Hours, left.Minutes, left.Seconds));
        cooldownText.Color = CanClaim ? Color.Hex(0xa2420e) : Color.Grey;
        UpdateButtonStatus(CanClaim);
    }

    protected override void OnStart()
    {
        rewardButton.Clicked += OnRewardButtonClicked;
        var stored = Preferences.Current.GetString(NextClaimKey);
        // A text that cannot be read makes the spin due at once. The limit settles older texts:
        // 3/4 read on 4 March cannot mean 3 April, which is more than a day ahead.
        if (StoredTime.Read(stored, latestLikely: Time.UtcNow + interval) is { } time)
            nextClaimTime = time;
        else
            SetNextClaimTime(Time.UtcNow);
    }

    protected override void OnLateFrame()
    {
        exclamationMark.Active = IsDue;
        if (cooldownText.IsRunning)
            UpdateCooldown();
    }
}
