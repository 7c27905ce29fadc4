using Tamberwick.Engine.Graphics;

namespace Tamberwick.Engine.Scenes;

/// <summary>Chained steps for writing an object tree as one expression.</summary>
public static class Building
{
    extension(SceneObject node)
    {
        /// <summary>Adds a component and hands it out for wiring.</summary>
        public SceneObject With<T>(T component, out T added)
            where T : Component => node.With(added = component);

        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        /// <summary>Hands the object out for wiring.</summary>
        public SceneObject As(out SceneObject itself) => itself = node;

        /// <summary>Hands out the first component of a type on or below the object, for wiring.</summary>
        public SceneObject Exposing<T>(out T component)
            where T : Component
        {
            component = node.GetInChildren<T>() ?? node.Require<T>();
            return node;
        }

        public SceneObject Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Places the object relative to its parent; a UI object, relative to its anchor.</summary>
        public SceneObject At(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public SceneObject At(Vector3 position)
        {
            node.LocalPosition = position;
            return node;
        }

        public SceneObject Scaled(float scale) => node.Scaled(scale, scale);

        public SceneObject Scaled(float x, float y)
        {
            node.Scale = new Vector2(x, y);
            return node;
        }

        public SceneObject Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public SceneObject Faded(float opacity)
        {
            node.Opacity = opacity;
            return node;
        }

        /// <summary>Lets the object fade in and out when it is switched, instead of popping.</summary>
        public SceneObject Fading(float seconds = 0.14f)
        {
            node.FadeSeconds = seconds;
            return node;
        }

        public SceneObject Hidden()
        {
            node.Active = false;
            return node;
        }

        public SceneObject OnLayer(Layer layer, int order = 0)
        {
            node.Sorting = new Sorting(layer, order);
            return node;
        }
    }
}
