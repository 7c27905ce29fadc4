namespace Tamberwick.Game.Home.Storefront;

/// <summary>A button that gives something for free, and then counts down ten minutes.</summary>
public abstract class BonusButton(string key, TextId readyText) : Component
{
    private readonly CooldownOffer offer = new(key, Seconds: 600);

    public required Button playRewardVideo;
    public required Label adsText;

    /// <summary>Whether the bonus could be given right now. While it cannot, the claim is kept.</summary>
    protected virtual bool CanGrant => true;

    protected abstract void Grant();

    protected override void OnStart() => playRewardVideo.Clicked += Claim;

    protected override void OnLateFrame()
    {
        playRewardVideo.Interactable = offer.IsReady && CanGrant;
        adsText.Show(offer.IsReady ? readyText.Text() : offer.Countdown);
        adsText.Color = playRewardVideo.Interactable ? Color.Hex(0xa2420e) : Color.Grey;
    }

    private void Claim()
    {
        if (!offer.IsReady)
        {
            Log.Info("You must wait before watching another ad.");
            Log.Info($"Please wait {offer.Remaining.Minutes} minutes and {offer.Remaining.Seconds} seconds.");
        }
        else if (CanGrant)
        {
            Grant();
            offer.MarkClaimed();
        }
    }
}
