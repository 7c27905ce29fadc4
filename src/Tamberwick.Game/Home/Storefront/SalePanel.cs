using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>What a panel needs to sell: the checkout, the price's icons and the note on what is missing.</summary>
public sealed record Till(Checkout Checkout, SceneObject Gem, SceneObject Ruby, Label Note, Feedback RefusalFx);

/// <summary>A panel whose button buys the offer of the card that opened it.</summary>
public abstract class SalePanel : StorePanel
{
    public required Till till;
    public required ShopDataSO shopDataSO;

    private StoreOffer? offer;

    protected void Sell(TextId name, string priceText, ShopItemPresenter shop)
    {
        var sold = offer = shop.Offer;
        parts.Name.Type(name);
        (till.Gem.Active, till.Ruby.Active) = (!sold.CostsRubies, sold.CostsRubies);
        OpenButton(() => priceText, () => Buy(sold));
        ShowStanding();
    }

    // The panel stays open while the player is in other menus, where they earn, spend and unlock.
    protected override void OnCreated()
    {
        Channels.Currencies.OnCollectableChanged.Listen(this, (_, _) => ShowStanding());
        Channels.UnitUnlocked.OnUnitUnlockedEvent.Listen(this, (_, _) => ShowStanding());
        Channels.SpellUnlocked.OnSpellUnlockedEvent.Listen(this, (_, _) => ShowStanding());
    }

    /// <summary>Shows whether the offer is owned, or else how much the player lacks.</summary>
    protected virtual void ShowStanding()
    {
        if (offer is not { } shown)
            return;

        var lack = shown.CostsRubies ? TextId.uiStoreNeedRubies : TextId.uiStoreNeedGems;
        till.Note.Show(() => shown is { IsOwned: false, Shortfall: > 0 } ? lack.Text(shown.Shortfall) : "");
        if (!shown.IsOwned)
            return;

        till.Gem.Active = till.Ruby.Active = false;
        ShutButton(() => TextId.uiStoreOwned.Text());
    }

    private void Buy(StoreOffer sold)
    {
        if (till.Checkout.TryBuy(sold))
        {
            Celebrate();
        }
        else
        {
            channel.Play(this, UISounds.PopUpFail);
            till.RefusalFx.Play();
        }
    }
}
