using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Scenes.Theme;

// Popups and scene changes.
public static partial class Widgets
{
    /// <summary>The highest a popup's panel reaches. Its ribbon then stays under the home screen's title and the top
    /// bars; a panel too tall for that stays in the middle, as on the screens before the home screen.</summary>
    public const float PopupTop = 316;

    /// <summary>A hidden popup: a titled panel over a shade. Content keeps 90 units clear of the panel's top.</summary>
    /// <param name="close">What its "Close" button does; without an action it has no such button.</param>
    public static SceneObject Popup(
        string name, TextId title, float width, float height, Action? close, params IEnumerable<SceneObject> content) =>
        Popup(name, Text(title, 50), width, height, close, content);

    /// <summary>A popup whose title is a label of the caller's.</summary>
    public static SceneObject Popup(
        string name, SceneObject title, float width, float height, Action? close,
        params IEnumerable<SceneObject> content)
    {
        var y = Math.Min(-20, PopupTop - height / 2);
        if (y - height / 2 < -520)
            y = -20;
        var panel = Panel("Panel").Sized(width, height).At(0, y).Holding(content).PoppingIn()
            .Holding(Ribbon(title, Math.Min(width - 160, 720)).Docked(Anchor.Top, 0, -44));
        if (close is not null)
            panel.Add(IconButton("Close", "Close", Tones.Red, 84).Docked(Anchor.TopRight, -22, -26).OnClick(close));
        return Shade(name).Holding(panel).Fading().Hidden();
    }

    /// <summary>Lets an object spring up whenever it is switched on.</summary>
    public static SceneObject PoppingIn(this SceneObject node) => node.With(new PopIn());

    public static SceneObject SceneLoader(out SceneChanging sceneChanging, float startDelay = 0) =>
        new SceneObject("SceneLoader").With(sceneChanging = new SceneChanging
        {
            startDelay = startDelay,
            transition = new TransitionSettings(Colors.Ink, Colors.Gold, HalfDuration: 0.26f),
        });

    private sealed class PopIn : Component
    {
        private Tween? playing;

        protected override void OnEnabled()
        {
            playing?.Stop();
            playing = Owner.Scaled(0).Sequence()
                .Then(Owner.TweenScale(1.2f, 0.2f))
                .Then(Owner.TweenScale(1, 0.07f))
                .Unscaled();
        }
    }
}
