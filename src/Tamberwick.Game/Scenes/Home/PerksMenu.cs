using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Perks;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The menu where rubies are spent: the perk panel, the power panel and the tabs between them.</summary>
public static class PerksMenu
{
    public static SceneObject Build(HomeScene home) =>
        MenuFrame.Build("PerksMenu", () => home.Hub.ClosePerksButton(),
            PerkPanel.Build(home, out var perksUI).As(out var perks),
            PowerPanel.Build(home, out var powerUI).Hidden().As(out var power),
            Text(TextId.uiPerksNotEndless, 28).Tinted(Colors.Lilac).OnOneLine().Sized(1600, 44)
                .Docked(Anchor.Bottom, 0, 14))
        .With(new PerksManager
        {
            perksList = GameContent.Current.Perks,
            perksUI = perksUI,
            perksMainUI = perks,
            initPowerUI = powerUI,
            powerLevelUI = power,
        })
        .With(home.Power)
        .With(home.Power.exclamationMark);

    /// <summary>Lets a button that leads to the perks show that there is a new one.</summary>
    public static SceneObject MarkedForNewPerks(this SceneObject button, HomeScene home)
    {
        home.Power.exclamationMark.exclamationMark.Add(button.Add(Marker().Hidden()));
        home.Power.exclamationMark.openPerks.Add(button.Require<Button>());
        return button;
    }

    /// <summary>A panel's pair of tabs, in the middle of the top bar. The other panel's is the switch button.</summary>
    internal static SceneObject Tabs(HomeScene home, bool onPower, out Button switchButton)
    {
        var perks = Tab("ToPerks", "Perks", TextId.uiPerks, chosen: !onPower);
        var power = Tab("ToPower", "Power", TextId.uiPowerLevel, chosen: onPower);
        (onPower ? perks.MarkedForNewPerks(home) : power).OnClick(() => home.Hub.PerksButton(powerlevel: !onPower))
            .Exposing(out switchButton);
        return Row("Tabs", 16, perks, power).Docked(Anchor.Top, 0, 18 - TopBar.Height);
    }

    internal static SceneObject BuyButton(float width, out RubyButton buy) =>
        PushButton("Buy", Tones.Green, width, 112,
            Icon("Ruby", 66).Docked(Anchor.Left, 14).As(out var ruby),
            Text("", 50).Outlined().OnOneLine().Stretched(74, 0, 74, 0).Exposing(out Label price))
        .Silent().Exposing(out Button button)
        .With(buy = new RubyButton { button = button, label = price, ruby = ruby });

    private static SceneObject Tab(string name, string icon, TextId text, bool chosen) =>
        PushButton(name, chosen ? Tones.Gold : Tones.Dusk, 310, 88,
            Icon(icon, 58).Docked(Anchor.Left, 6),
            Text(text, 36).Outlined().OnOneLine().Stretched(68, 0, 8, 0));
}
