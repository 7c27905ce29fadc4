/*
 * Builds the daily wheel popup: the wheel with one sector for each prize, two offers beside it,
 * and a reward card over the wheel. A single fortuneWheel component on the axle does the spinning.
 * DailyReward, driven by the first offer's button, and RewardedVideoAdWheel, driven by the
 * second's, both refer to that component. Build therefore lays out the parts first, then makes the
 * wheel, and attaches the two drivers last.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Wheels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The daily wheel with its two free spins.</summary>
public static class DailyWheelPopup
{
    public static SceneObject Build(HomeScene home, SceneObject sideIcon)
    {
        // The same prize list draws the sectors and goes to the wheel component, so a sector's
        // index is also the index of its prize. Sorting or filtering it for only one of them would
        // show one prize and name another.
        var (prizes, spin) = (GameContent.Current.DailyPrizes, GameContent.Current.Wheels.Spin);
        // Select passes each prize with its index to Sector, so prize 0 lands in sector 0, prize 1
        // in sector 1, and so on.
        var popup = new WheelPopup("DailyWheel", TextId.uiDailyWheel, "wheels/Daily", prizes.Select(Sector),
            () => home.Hub.DailyRewardsPopupClose());

        // The reward card lies 50 below the wheel's centre and starts hidden. Its picture and
        // amount are empty and handed out, because the prize is known only after a spin.
        popup.Panel.Holding(
            Offer("Daily", "Gift", TextId.uiDailySpin, TextId.uiDailySpinAbout, out var claim, out var countdown)
                .At(WheelPopup.SideX, 125),
            Offer("Extra", "Clock", TextId.uiExtraSpin, TextId.uiExtraSpinAbout, out var extra, out var rest)
                .At(WheelPopup.SideX, -225),
            Rays(520).Named("Reward").At(WheelPopup.WheelX, WheelPopup.WheelY - 50).Holding(
                Panel("Card", Tones.Paper).Sized(250, 270).Holding(
                    Picture("Prize", null, 170, 170).At(0, 36).Exposing(out Image rewardIcon),
                    Text("", 68).Named("Amount").Tinted(Colors.Gold).Outlined().OnOneLine().Sized(220, 84).At(0, -76)
                        .Exposing(out Label rewardText)))
            .With(new Feedback(Sparkles(28, 10)), out var rewardFx).PoppingIn().Fading().Hidden().As(out var reward));

        var wheel = new fortuneWheel
        {
            stand = popup.Stand,
            RotatePower = spin.RotatePower,
            StopPower = spin.StopPower,
            prizes = prizes,
            rewardPanel = reward,
            rewardIcon = rewardIcon,
            rewardText = rewardText,
            rewardFx = rewardFx,
        };
        popup.Axle.With(wheel);
        // The sound and the video component sit on the extra button's own object, and the button's
        // caption becomes the adsText label.
        extra.Owner.With(new PlaySoundButton())
            .With(new RewardedVideoAdWheel { playRewardVideo = extra, adsText = rest, fortuneWheel = wheel });
        // Sits on the side icon, where its marker is, although its button and countdown are inside
        // the popup. It shares the wheel with the extra spin.
        sideIcon.With(new DailyReward
        {
            rewardButton = claim,
            cooldownText = countdown,
            fortuneWheel = wheel,
            exclamationMark = SideIcon.EntryOf(sideIcon).Add(Marker().Hidden()),
        });
        return popup.Root;
    }

    /// <summary>
    /// Positions count from the sector's own origin: the icon at 184 and the amount farther out at
    /// 268. InSector turns the sector number into a place on the wheel.
    /// </summary>
    private static SceneObject Sector(WheelPrize prize, int sector) =>
        WheelPopup.InSector(sector,
            Picture("Prize", prize.Icon, 108, 108).At(0, 184),
            Text(prize.Amount.ToText(), 56).Outlined().OnOneLine().Sized(160, 68).At(0, 268));

    /// <summary>
    /// Both offers have the same layout and differ only in icon and texts. The button and its
    /// caption are handed out, and the caller decides what they do: a countdown for the daily spin,
    /// the advert text for the extra one.
    /// </summary>
    private static SceneObject Offer(
        string name, string icon, TextId title, TextId about, out Button button, out Label caption) =>
        Well(name).Sized(WheelPopup.SideWidth, 330).Holding(
            Icon(icon, 140).Docked(Anchor.TopLeft, 30, 26),
            Text(title, 46).Tinted(Colors.Gold).Outlined().OnOneLine().AlignedLeft().Sized(370, 60)
                .Docked(Anchor.TopLeft, 194, 20),
            Text(about, 30).Tinted(Colors.Lilac).AlignedLeft().AlignedTop().Sized(370, 98)
                .Docked(Anchor.TopLeft, 194, 82),
            ClaimButton("Spin", 530, out button, out caption).Docked(Anchor.Bottom, 0, 20));
}
