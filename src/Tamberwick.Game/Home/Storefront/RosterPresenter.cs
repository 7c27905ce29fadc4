namespace Tamberwick.Game.Home.Storefront;

/// <summary>The card of one unit or one spell, whose name and picture turn grey once it is owned.</summary>
public abstract class RosterPresenter : ShopItemPresenter
{
    public required Label nameText;
    public required Image image;
    public required ShopDataSO shopDataSO;
    public Color purchasedTint = Color.Grey;

    protected override void RefreshUI()
    {
        base.RefreshUI();
        image.Color = nameText.Color = Offer.IsOwned ? purchasedTint : Color.White;
    }
}
