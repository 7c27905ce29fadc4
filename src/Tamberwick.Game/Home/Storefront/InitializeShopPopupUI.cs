using Tamberwick.Game.Online;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>Fills the cards of the popup that advertises the store.</summary>
public sealed class InitializeShopPopupUI : Component, IBuiltAtStartUp
{
    public required UnitsPresenter[] unitsPresenters;
    public required GemPresenter gemPresenter;

    public void InitializeUI()
    {
        Array.ForEach(unitsPresenters, card => card.CreateShopPopupUI());
        gemPresenter.CreateShopPopupUI();
    }

    protected override void OnStart() => InitializeUI();
}
