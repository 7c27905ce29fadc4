using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>Chained steps that give an object its rectangle. Until told otherwise it is anchored in the middle.</summary>
public static class UiBuilding
{
    extension(SceneObject node)
    {
        public SceneObject Sized(float width, float height)
        {
            var rect = RectOf(node);
            rect.AnchorMax = rect.AnchorMin = (rect.AnchorMin + rect.AnchorMax) / 2;
            rect.ExtraSize = new Vector2(width, height);
            return node;
        }

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public SceneObject Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public SceneObject Stretched(float left, float top, float right, float bottom)
        {
            var rect = RectOf(node);
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.ExtraSize = -new Vector2(left + right, top + bottom);
            node.AnchoredPosition = new Vector2(left, bottom) + rect.ExtraSize * rect.Pivot;
            return node;
        }

        /// <summary>
        /// Sets a sized object against a side or a corner of its parent, with margins that point inwards. Along an
        /// axis on which the anchor is in the middle, the margin is a shift to the right or up.
        /// </summary>
        public SceneObject Docked(Vector2 anchor, float marginX = 0, float marginY = 0)
        {
            var rect = RectOf(node);
            rect.AnchorMax = rect.AnchorMin = anchor;
            var inwards = new Vector2(anchor.X > 0.5f ? -marginX : marginX, anchor.Y > 0.5f ? -marginY : marginY);
            node.AnchoredPosition = inwards + (rect.Pivot - anchor) * rect.ExtraSize;
            return node;
        }

        /// <summary>Chooses the point about which the object scales and turns. Call it before placing.</summary>
        public SceneObject Pivoted(Vector2 pivot)
        {
            RectOf(node).Pivot = pivot;
            return node;
        }

        /// <summary>Lets children show only inside the rectangle.</summary>
        public SceneObject Masking()
        {
            RectOf(node).IsMask = true;
            return node;
        }

        /// <summary>Keeps the pointer from whatever lies behind the rectangle.</summary>
        public SceneObject Blocking() => node.With(new Blocker());

        /// <summary>Scales a tree measured in UI units so that it can stand among world objects.</summary>
        public SceneObject InWorld() => node.Scaled(1 / Camera.UiUnitsPerWorldUnit);
    }

    private static UiRect RectOf(SceneObject node) => node.Rect ??= new UiRect(node);

    // It swallows clicks, which would otherwise go on to a button that it lies on. Drags do go on.
    private sealed class Blocker : Component, IClickHandler
    {
        public void OnClick() { }
    }
}
