namespace Tamberwick.Game.Battle.Units;

/// <summary>Adds up the damage that one of the player's units deals.</summary>
public sealed class UnitStatTracker : Component
{
    /// <summary>The number of the unit's placed group in this wave.</summary>
    public int groupId;

    private float totalDamageDealt;
    private double combatStartTime;

    public event Action<float>? OnDPSUpdated;

    public void RecordDamageDealt(float damage)
    {
        totalDamageDealt += damage;
        OnDPSUpdated?.Invoke(CalculateDPS());
    }

    public float CalculateDPS() =>
        Time.Now - combatStartTime is > 0 and var seconds ? (float)(totalDamageDealt / seconds) : 0;

    /// <summary>Counts the time from now on.</summary>
    public void BeginCombat() => combatStartTime = Time.Now;

    protected override void OnStart() => BeginCombat();

    protected override void OnDestroyed() => StatsManager.Existing?.UnregisterUnit(this);
}
