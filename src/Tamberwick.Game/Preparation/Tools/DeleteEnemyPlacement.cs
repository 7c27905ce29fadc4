using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>A zone that removes the boxes that come to rest in it.</summary>
public sealed class DeleteEnemyPlacement : Component
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Get<DragAndDropEnemy>() is { unitsFirstPlaced: true, isDragging: false })
            other.Owner.Destroy();
    }
}
