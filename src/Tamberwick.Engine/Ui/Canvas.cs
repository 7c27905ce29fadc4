using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>The root of a UI tree: a rectangle in the world that covers the view and measures in UI units.</summary>
public static class Canvas
{
    public static Vector2 Size => Camera.View.Size * Camera.UiUnitsPerWorldUnit;

    public static SceneObject Create(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name, children).Sized(Size.X, Size.Y).InWorld().OnLayer(Layer.Ui);
}
