namespace Tamberwick.Game.Home.Storefront.Older;

// The older cards make no sound, and those with a price open their panel as they find it.

/// <summary>The older card of a unit.</summary>
public sealed class SpecialUnitShop : UnitsPresenter
{
    public SpecialUnitShop() => uiSoundType = null;

    protected override void FillDescription() { }
}

/// <summary>The older card of a spell.</summary>
public sealed class SpellShop : SpellPresenter
{
    public SpellShop() => uiSoundType = null;

    protected override string BannerText => StoreLabels.Discount(discount);

    protected override void FillDescription() { }
}

/// <summary>The older card of a few free gems or rubies. It takes the older panel.</summary>
public sealed class RewardedVideoAdShop : AdRewardPresenter
{
    public RewardedVideoAdShop() => uiSoundType = null;

    public void CreateAdShopItem() => InitializeUI();

    protected override void FillDescription() => ((GemAdShopDescription)descriptionPanel).CreateGemAdShopDescription(
        rewardIcon, amount, isGems ? TextId.UIshopFreeGems : TextId.UIshopFreeRubies, isGems);
}
