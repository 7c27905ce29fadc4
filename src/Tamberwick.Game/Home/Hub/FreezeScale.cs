namespace Tamberwick.Game.Home.Hub;

/// <summary>Keeps the visible size of its object while the parent is scaled.</summary>
public sealed class FreezeScale : Component
{
    private Vector2 scale;

    protected override void OnStart() => scale = Owner.Scale;

    // Late, so that it answers this frame's tweens. A parent scaled to nothing cannot be made up for.
    protected override void OnLateFrame()
    {
        if (Owner.Parent?.Scale is { X: not 0, Y: not 0 } parentScale)
            Owner.Scale = scale / parentScale;
    }
}
