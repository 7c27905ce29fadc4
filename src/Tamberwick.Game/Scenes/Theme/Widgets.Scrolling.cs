namespace Tamberwick.Game.Scenes.Theme;

// The sign that a list goes on.
public static partial class Widgets
{
    /// <summary>A thin bar at its parent's right edge that shows where a vertical list is, if it is too long.</summary>
    public static SceneObject ScrollMark(ScrollView view)
    {
        var mark = Pill("ScrollMark", Tones.Violet).Sized(0, 0).With(new FollowScroll(view));
        mark.Require<Image>().EdgeScale = 0.2f;
        return mark;
    }

    private sealed class FollowScroll(ScrollView view) : Component
    {
        private const float Width = 14;
        private const float Margin = 18;

        protected override void OnLateFrame()
        {
            var window = view.Owner.Rect!.Size.Y;
            var scale = (Owner.Parent!.Rect!.Size.Y - 2 * Margin) / (window + view.Range);
            Owner.Sized(Width, window * scale).Docked(Anchor.TopRight, 4, Margin + view.Offset * scale);
            Owner.Opacity = view.Range > 0 ? 1 : 0;
        }
    }
}
