/*
 * Adds the rubies of a lost run to the purse again when the button is tapped.
 * SetRubiesAfterGameOver must supply the amount first, or 0 is paid. The payment is saved at once,
 * and the button then disappears.
 */
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Results;

/// <summary>Pays the rubies of a loss a second time, once.</summary>
public sealed class DoubleRewardGameOver : Component
{
    public required Button playRewardVideo;
    public required Label rubieText;

    private int rubies;

    public void SetRubiesAfterGameOver(int rubies) => this.rubies = rubies;

    public void ShowRewardedVideo() => OnAdClosed(complete: true);

    public void OnAdClosed(bool complete)
    {
        // An incomplete view pays nothing and leaves the button for another try.
        if (!complete)
            return;

        Collectables.Instance.AddRubies(rubies);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        // The label covers both payments: for 30 rubies, 30 more are added and 60 is shown.
        rubieText.ShowRaisedGain(2 * rubies);
        playRewardVideo.Owner.Active = false;
    }

    protected override void OnStart() => playRewardVideo.SetAction(ShowRewardedVideo);
}
