namespace Tamberwick.Game.Home.Storefront;

/// <summary>A free offer that rests after each claim. It goes by the wall clock, not by play time.</summary>
/// <param name="Key">The preference that holds the time of the last claim.</param>
public readonly record struct CooldownOffer(string Key, double Seconds)
{
    public bool IsReady => Remaining == TimeSpan.Zero;

    public TimeSpan Remaining => Preferences.Current.Has(Key)
        ? TimeSpan.FromSeconds(Math.Clamp(Seconds - (Now - Preferences.Current.GetFloat(Key)), 0, int.MaxValue))
        : TimeSpan.Zero;

    public string Countdown => $"{Remaining.Minutes.ToText("00")}:{Remaining.Seconds.ToText("00")}";

    private static double Now => (Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>Starts the rest. The time is kept as a float, so the rest may be a minute longer or shorter.</summary>
    public void MarkClaimed()
    {
        Preferences.Current.SetFloat(Key, (float)Now);
        Preferences.Current.Flush();
    }
}
