/*
 * Shows one free reward and lets it be claimed once per cooldown. Show stores the reward and
 * starts CountDown, which keeps the button shut with a ticking text until the offer is ready and
 * then opens it with Claim. Claim marks the time, adds the currency, saves and starts the
 * countdown again.
 */
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The panel of the free gems and the free rubies. Each of the two has a rest of its own.</summary>
public class AdShopDescription : StorePanel
{
    public const string LastAdKeyGems = "LastAdWatchTime_Gems", LastAdKeyRubies = "LastAdWatchTime_Rubies";

    public required Label amountText;
    public double cooldownSeconds = 300;

    private int amount;
    private bool isGems;
    private Routine? countdown;
    /// <summary>
    /// Keeps OnEnabled from starting a countdown before Show has chosen a reward, or after Forget.
    /// </summary>
    private bool shown;

    /// <summary>
    /// Built on each read, so it follows isGems and any override of PrefKey.
    /// </summary>
    private CooldownOffer Offer => new(PrefKey(isGems), cooldownSeconds);

    public void Show(Sprite rewardIcon, int rewardAmount, bool gems)
    {
        (parts.Picture.Sprite, amount, isGems) = (rewardIcon, rewardAmount, gems);
        parts.Name.Type(gems ? TextId.UIshopFreeGems : TextId.UIshopFreeRubies);
        parts.Description.Show(gems ? TextId.UIshopUnlockGemsAds : TextId.UIshopUnlockRubiesAds);
        amountText.ShowGain(amount, gems);
        shown = true;
        RestartCountdown();
    }

    public void Close() => CloseDescription();

    public override void Forget()
    {
        shown = false;
        base.Forget();
    }

    protected virtual string PrefKey(bool gems) => gems ? LastAdKeyGems : LastAdKeyRubies;

    // Switching off the view around the panel ended its countdown, but the rest went on by the clock.
    protected override void OnEnabled()
    {
        if (shown)
            RestartCountdown();
    }

    private void RestartCountdown()
    {
        // One countdown at a time: after a change from gems to rubies the old routine would
        // otherwise go on setting the button.
        countdown?.Stop();
        countdown = StartRoutine(CountDown());
    }

    private IEnumerable<Wait> CountDown()
    {
        while (!Offer.IsReady)
        {
            ShutButton(() => Offer.Countdown);
            yield return Wait.Seconds(1);
        }

        OpenButton(() => (isGems ? TextId.UIshopGetGems : TextId.UIshopGetRubies).Text(), Claim);
    }

    private void Claim()
    {
        // Must come before RestartCountdown, which would otherwise find the offer ready and open
        // the button again.
        Offer.MarkClaimed();
        if (isGems)
            Collectables.Instance.AddGems(amount);
        else
            Collectables.Instance.AddRubies(amount);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        Celebrate();
        RestartCountdown();
    }
}
