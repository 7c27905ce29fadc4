namespace Tamberwick.Game.Battle.Units;

/// <summary>The group on the placement board, as the bodies in it see it.</summary>
public interface IPlacedGroup
{
    bool isDragging { get; }
}
