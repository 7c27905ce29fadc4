/*
 * Builds the bar with the menu title, two currency counters and the settings button. The title
 * label and the ruby counter are handed out for the home scene to change, and Balance is also used
 * by the store menu for a ruby counter of its own at the same offsets.
 */
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The strip that stays over every menu: its title, the currencies and the settings.</summary>
public static class TopBar
{
    public const float Height = 120;

    public static SceneObject Build(HomeScene home, out Label title, out SceneObject rubies) =>
        Group("TopBar",
            Text("", 56).Named("Title").Outlined().OnOneLine().AlignedLeft().Sized(480, 80)
                .Docked(Anchor.TopLeft, 134, 20).Exposing(out title),
            Balance("Rubies", CollectableType.Ruby).Docked(Anchor.TopRight, 378, 26).Fading().As(out rubies),
            Balance("Gems", CollectableType.Gem).Docked(Anchor.TopRight, 132, 26),
            IconButton("OpenSettings", "Settings", Tones.Gold).Docked(Anchor.TopRight, 24, 18)
                .OnClick(() => home.Hub.OpenSettings()));

    /// <summary>
    /// The name of the currency is also the name of its icon, so a CollectableType member used here
    /// needs an icon called the same, as Ruby does.
    /// </summary>
    public static SceneObject Balance(string name, CollectableType currency) =>
        Counter(name, icon: currency.ToString(), out var total)
            .With(new SetCollectableUIText { collectableType = currency, collectableText = total });
}
