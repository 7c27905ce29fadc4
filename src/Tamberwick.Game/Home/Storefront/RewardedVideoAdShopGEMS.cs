/*
 * Pays out the gem bonus: the grant adds a fixed 50 gems to the player's balance, saves, and then
 * plays the sound and the effect.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The button of the gem bonus.</summary>
public sealed class RewardedVideoAdShopGEMS() : BonusButton("LastAdWatchTimeGems", TextId.uiAd)
{
    public const int Gems = 50;

    public required Feedback grantedFx;

    protected override void Grant()
    {
        Collectables.Instance.AddGems(Gems);
        // Comes after AddGems, so that the save can include the new gems.
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        Channels.Audio.Play(this, UISounds.BuyItem);
        grantedFx.Play();
    }
}
