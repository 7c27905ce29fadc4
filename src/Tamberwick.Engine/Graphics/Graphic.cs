using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Graphics;

/// <summary>A component that is drawn while it runs. Drawing must change nothing: a headless game skips it.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Draws in the object's own space.</summary>
    public abstract void Draw(Painter painter);
}
