using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Acts at intervals on one side's units around its own, once that has left the board.</summary>
public abstract class PulsingAura(string affectedTag) : Component
{
    public required float radius;

    /// <summary>The seconds between two pulses.</summary>
    public required float repeatTime;

    protected override void OnStart() => Every(repeatTime, Pulse);

    protected abstract void Affect(UnitHealthSystem unit);

    private void Pulse()
    {
        if (Owner.Parent is not null)
            return;

        foreach (var collider in Space.OverlapCircle(Position, radius))
        {
            if (collider.Owner.Tag == affectedTag && collider.Owner.Get<UnitHealthSystem>() is { } unit)
                Affect(unit);
        }
    }
}

/// <summary>Heals the player's units by a share of its own unit's maximum health.</summary>
public sealed class HealAura() : PulsingAura(GlobalData.UNIT_TAG)
{
    public required float healPercentMaxHealth;

    private float healAmount;

    // The first pulse comes before the amount is known, so that a unit brings no healing just by appearing.
    protected override void OnStart()
    {
        base.OnStart();
        healAmount = Owner.Require<UnitHealthSystem>().GetMaxHealth() * healPercentMaxHealth;
    }

    protected override void Affect(UnitHealthSystem unit) => unit.AddHealth(healAmount);
}

/// <summary>Hurts each enemy by a share of that enemy's maximum health.</summary>
public sealed class DamageAura() : PulsingAura(GlobalData.ENEMY_TAG)
{
    public required float damagePercentMaxHealth;

    protected override void Affect(UnitHealthSystem unit) =>
        unit.TakeDamage(unit.GetMaxHealth() * damagePercentMaxHealth);
}
