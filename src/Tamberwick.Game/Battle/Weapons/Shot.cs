using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>What a weapon sends a projectile off with.</summary>
/// <param name="shootDir">Of length 1, or zero.</param>
/// <param name="objectTag">The tag of the units that it hits.</param>
public readonly record struct Shot(Vector3 shootDir, float damage, string objectTag, float speed)
{
    /// <summary>How many units it passes through.</summary>
    public int penetrationNumber { get; init; }

    /// <summary>The fraction of its speed that a hit unit loses.</summary>
    public float slowTarget { get; init; }

    public float knockBackForce { get; init; }
    public bool appliesPoison { get; init; }
    public WeaponSO? weapon { get; init; }

    /// <summary>Where its damage is recorded.</summary>
    public UnitStatTracker? shooter { get; init; }
}
