/*
 * Builds the popup of bargains from cards that the store menu makes, one for each unit in the
 * content's popup list and a last one for gems. InitializeShopPopupUI gets the presenters found
 * inside those cards.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>The popup that now and then shows a few of the store's bargains.</summary>
public static class ShopOfferPopup
{
    public static SceneObject Build(HomeScene home, StoreMenu menu)
    {
        var store = GameContent.Current.Store;
        var cards = Row("Cards", 24,
        [
            .. store.Popup.Units.Select(unit => menu.Cards.Unit(store.EntryOf(unit))),
            menu.Cards.Currency(store.EntryOf(store.Popup.Gems), isGems: true),
        ]);
        // A click on a card leads to the shop, just as the Visit button does.
        foreach (var card in cards.Children)
            card.OnClick(() => home.Hub.ShopButtonPopup());

        var popup = Popup("ShopOffer", TextId.uiStoreBargains, 1140, 700, () => home.Hub.ShopPopupClose(),
            cards.At(0, 50),
            TextButton("Visit", TextId.uiStoreVisit, Tones.Green, 460).Docked(Anchor.Bottom, 0, 56)
                .OnClick(() => home.Hub.ShopButtonPopup()));
        // ShopPopup sits on the menu's root and not on the popup, so hiding the popup does not
        // hide the component that holds it.
        menu.Root.With(new ShopPopup { popupUI = popup });
        return popup.With(new InitializeShopPopupUI
        {
            unitsPresenters = [.. cards.GetAllInChildren<UnitsPresenter>()],
            gemPresenter = cards.GetInChildren<GemPresenter>()!,
        });
    }
}
