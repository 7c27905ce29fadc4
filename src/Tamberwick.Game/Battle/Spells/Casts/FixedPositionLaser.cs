namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Keeps the beam across the middle of the screen, at the height of the object that is dragged.</summary>
public sealed class FixedPositionLaser : Component
{
    protected override void OnLateFrame() => Position = Owner.Parent!.Position with { X = Camera.View.Center.X };
}
