namespace Tamberwick.Game.Preparation.Cards;

/// <summary>Stands a figure in the middle of a window, and shrinks until all of it is inside.</summary>
/// <param name="window">The room for the figure, in the space of the holder's parent.</param>
public sealed class FigureHolder(Box window) : Component
{
    public SceneObject Hold(SceneObject figure)
    {
        var drawn = figure.GetInChildren<Figure>()!.Rig.Bounds
            .Transformed(Matrix3x2.CreateScale(figure.Scale / Camera.UiUnitsPerWorldUnit));
        var room = window.Size / drawn.Size;
        var fit = Math.Min(1, Math.Min(room.X, room.Y));
        Owner.Scaled(fit).At((window.At(Anchor.Bottom) - drawn.At(Anchor.Bottom) * fit).WithZ());
        return Owner.Add(figure);
    }
}
