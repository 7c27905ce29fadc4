/*
 * Builds the shop's panel of three gift cards in a row. Gift gives them a common frame, and they
 * differ in the button: two lead elsewhere through GoButton, while the middle one gets a claim
 * button that RewardedVideoAdShopGEMS controls.
 */
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>The shop's second panel: the gem bonus, between the ways to the other things that are free.</summary>
public static class GiftsPanel
{
    /// <summary>
    /// The distance below its resting place at which the row starts. TweenTest is given no number,
    /// so the offset is set on the row itself.
    /// </summary>
    private const float RiseFrom = 60;

    public static SceneObject Build(HomeScene home, SwitchShopCategories categories) =>
        Group("Gifts",
            Row("Cards", 40,
                Gift("Samples", "store/RubiesS", TextId.uiStoreFreeCards, TextId.uiStoreFreeCardsAbout, GoButton(() =>
                {
                    // The panel is switched before the category is picked, because the cards this
                    // leads to are not on the gifts panel.
                    home.Hub.switchShops();
                    categories.ClickGems();
                })),
                GemBonus(),
                Gift("Wheel", "icons/Wheel", TextId.uiDailyWheel, TextId.uiStoreWheelAbout,
                    GoButton(() => home.Hub.DailyRewardsPopupOpen())))
                // The first time that the gifts are shown, they rise a little into place as they fade in.
                .At(0, -RiseFrom).With(new TweenTest()));

    private static SceneObject GemBonus()
    {
        var claim = ClaimButton("Claim", 420, out var button, out var caption);
        var gift = Gift("GemBonus", "store/GemsM", TextId.uiStoreGemBonus, TextId.uiStoreGemBonusAbout, claim);
        // The amount is read from the component's own constant, so the card follows when that
        // changes. It is added after the frame's parts and so lies over the lower edge of the
        // picture. It ends at 10 - 55 = -45, just above the description, which begins at -130 + 75
        // = -55.
        return gift.Holding(
            Text(StoreLabels.Plus(RewardedVideoAdShopGEMS.Gems), 84).Named("Amount").Outlined().OnOneLine()
                .Sized(300, 110).At(0, 10).With(new Feedback(Feedback.Pop(0.4f), Sparkles(30, 10)), out var granted))
            .With(new RewardedVideoAdShopGEMS { playRewardVideo = button, adsText = caption, grantedFx = granted });
    }

    private static SceneObject GoButton(Action go) =>
        TextButton("Go", TextId.uiStoreShowMe, Tones.Violet, 420, 112).OnClick(go);

    private static SceneObject Gift(string name, string picture, TextId title, TextId about, SceneObject button) =>
        Panel(name).Sized(540, 760).Holding(
            Rays(440).At(0, 130),
            Picture(picture, 280, 280).At(0, 140),
            Ribbon(Text(title, 44), 520).Docked(Anchor.Top, 0, -40),
            Text(about, 34).Tinted(Colors.Cream).Sized(460, 150).At(0, -130),
            button.Docked(Anchor.Bottom, 0, 44));
}
