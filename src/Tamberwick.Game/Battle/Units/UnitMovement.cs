using Tamberwick.Engine.Navigation;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Keeps a unit's path agent in line with its data, and slows it or knocks it back.</summary>
public sealed class UnitMovement : Component, IUnitDataInjection
{
    private const int AllUnitLayers = 0b111;

    public required PathAgent agent;

    /// <summary>Where the unit is to walk.</summary>
    public Vector3 target;

    private float originalMoveSpeed;
    private float currentSlowPercent = 1;
    private bool isSlowed;
    private bool isKnockedBack;

    public void SetupUnitData(UnitStatsSO unitData)
    {
        agent.StopDistance = unitData.WeaponSO.attackRange;
        agent.MaxSpeed = originalMoveSpeed = unitData.moveSpeed;
    }

    public void Move() => agent.Destination = target;

    public void StopMoving() => agent.IsStopped = true;

    public void StartMoving() => agent.IsStopped = false;

    public void SetMoveSpeed(float newMoveSpeed) => agent.MaxSpeed = newMoveSpeed;

    /// <summary>Leaves the unit this fraction of its speed, for good. Of several slows the strongest counts.</summary>
    public void ReduceMoveSpeed(float reducePercent)
    {
        if (!isSlowed)
        {
            SetMoveSpeed(agent.MaxSpeed * reducePercent);
            (isSlowed, currentSlowPercent) = (true, reducePercent);
        }
        else if (reducePercent < currentSlowPercent)
        {
            Log.Info("NEW SLOW IS STRONGER");
            SetMoveSpeed(originalMoveSpeed * reducePercent);
            currentSlowPercent = reducePercent;
        }
    }

    /// <summary>Pushes the unit away from a point, unless it is reeling already. The force is a speed.</summary>
    public void ApplyKnockback(Vector3 origin, float force, float duration)
    {
        if (!isKnockedBack)
            StartRoutine(Knockback((Position - origin).Direction() * force, duration));
    }

    public void EnableCollisionUponEnteringVisibleArea() => agent.CollidesWith = AllUnitLayers;

    protected override void OnCreated()
    {
        agent.StaysInsideGraph = true;
        agent.BeforePathSearch += Move;
    }

    protected override void OnDisabled() => agent.BeforePathSearch -= Move;

    private IEnumerable<Wait> Knockback(Vector3 velocity, float duration)
    {
        Owner.Require<UnitBehaviour>().StopActionsForSeconds(duration, includeIdle: false);
        isKnockedBack = true;
        for (var left = duration; left > 0;)
        {
            var seconds = Math.Min(left, Time.Delta);
            Position += velocity * seconds;
            left -= seconds;
            yield return Wait.NextFrame;
        }

        isKnockedBack = false;
    }
}
