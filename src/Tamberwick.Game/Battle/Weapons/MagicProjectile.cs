using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Homes on the nearest opponent on the field, and hangs in the air while there is none.</summary>
public sealed class MagicProjectile : Projectile
{
    public required string targetTag;

    private Func<SceneObject, bool>? isTarget;

    protected override bool IsMagic => true;

    protected override void Fly(float distance)
    {
        isTarget ??= unit => unit != penetratedUnit && UnitData.IsVisible(unit);
        if (Space.Nearest(targetTag, Position, isTarget) is not { } target)
            return;

        var way = target.Position - Position;
        Owner.Rotation = GetAngleFromVectorFloat(way);
        Position += way.Direction() * Math.Min(distance, way.Length());
    }
}
