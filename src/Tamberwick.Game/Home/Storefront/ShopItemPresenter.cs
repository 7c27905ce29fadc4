namespace Tamberwick.Game.Home.Storefront;

/// <summary>The parts of a card that tell its price, its discount and that it is owned.</summary>
public sealed record PriceTag(
    Label PriceText, SceneObject Currency, SceneObject Banner, Label BannerText, SceneObject Checkmark);

/// <summary>A card that has a price.</summary>
public abstract class ShopItemPresenter : StoreCard, ILocalized
{
    public required PriceTag tag;

    /// <summary>What is charged; the discount is taken off already.</summary>
    public required int price;

    public float discount;

    public abstract StoreOffer Offer { get; }

    protected virtual bool IsDiscounted => discount > 0;

    protected virtual string BannerText => StoreLabels.Discount(discount);

    public override void InitializeUI()
    {
        base.InitializeUI();
        FillCard();
        RefreshUI();
    }

    /// <summary>Fills the card as an advertisement: it takes no tap, and doesn't tell whether it is owned.</summary>
    public virtual void CreateShopPopupUI()
    {
        FillCard();
        ShowTag(owned: false);
    }

    public void Refresh() => tag.PriceText.UseLanguageFont();

    protected abstract void FillCard();

    protected virtual void RefreshUI()
    {
        Button.Interactable = !Offer.IsOwned;
        ShowTag(Offer.IsOwned);
    }

    private void ShowTag(bool owned)
    {
        tag.PriceText.Show(() => owned ? TextId.uiStoreOwned.Text() : price.ToText());
        tag.BannerText.Text = BannerText;
        (tag.Currency.Active, tag.Banner.Active, tag.Checkmark.Active) = (!owned, IsDiscounted && !owned, owned);
    }
}
