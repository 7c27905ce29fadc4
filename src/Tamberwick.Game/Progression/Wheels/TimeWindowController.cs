using System.Globalization;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>Hides the anniversary's entry outside its window, and counts down to the window's end.</summary>
public sealed class TimeWindowController : Component
{
    public const string DisabledKey = "TimeWindowDisabled";

    public string startTimeString = "2025-03-16 08:00:00";
    public string endTimeString = "2025-03-16 17:00:00";
    public required Label timerText;
    public Label? popupTitle;

    private DateTime startTime, endTime;

    private static bool IsOverForGood => AnniversaryWheel.IsFinished || Preferences.Current.GetFlag(DisabledKey);

    /// <summary>Reads an end of the window, which is in the player's local time.</summary>
    /// <exception cref="FormatException">The text is no date and time.</exception>
    public static DateTime ParseTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    protected override void OnEnabled()
    {
        // The first time, the record may not have been handed out yet, and the start follows anyway.
        if (endTime != default && IsOverForGood)
            Owner.Active = false;
    }

    protected override void OnStart() => Owner.Active = !IsOverForGood && TryReadWindow();

    protected override void OnFrame()
    {
        var now = Time.LocalNow;
        if (now >= endTime)
        {
            Preferences.Current.SetFlag(DisabledKey, true);
            Preferences.Current.Flush();
        }

        ShowTimeLeft(now < endTime ? endTime - now : TimeSpan.Zero);
        Owner.Active = startTime <= now && now < endTime;
    }

    private bool TryReadWindow()
    {
        try
        {
            (startTime, endTime) = (ParseTime(startTimeString), ParseTime(endTimeString));
            return true;
        }
        catch (FormatException error)
        {
            Log.Error($"TimeWindowController: Error parsing time strings. {error.Message}");
            return false;
        }
    }

    private void ShowTimeLeft(TimeSpan left)
    {
        timerText.Text = FormattableString.Invariant($"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
        if (popupTitle is { IsRunning: true })
            popupTitle.Show($"{TextId.uiAnniWheelTitle.Text()} <color=#FEB238>{timerText.Text}</color>");
    }
}
