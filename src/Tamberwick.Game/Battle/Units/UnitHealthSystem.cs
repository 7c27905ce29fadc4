namespace Tamberwick.Game.Battle.Units;

/// <summary>A unit's health: damage from every source, healing, poison and death.</summary>
public class UnitHealthSystem : Component, IDamageable, IUnitDataInjection
{
    private static readonly AppLocal<Action<UnitHealthSystem>?> anyUnitDeath = new(() => null);

    private float maxHealth;
    private bool blockFirstDmg;
    private bool firstDamageWouldBeTaken;
    private bool hasDied;
    private float lifeReg;
    private Routine? regeneration;
    private Routine? damageRoutine;

    /// <summary>Raised once for a unit, while it is still on the field.</summary>
    public static event Action<UnitHealthSystem> OnAnyUnitDeath
    {
        add => anyUnitDeath.Value += value;
        remove => anyUnitDeath.Value -= value;
    }

    public event Action<object, OnHealthChangedEventArgs>? OnHealthChanged;

    protected float currentHealth { get; set => field = value.Saturated(); }

    public void SetupUnitData(UnitStatsSO unitData)
    {
        currentHealth = maxHealth = unitData.maxHealth;
        blockFirstDmg = unitData.blockFirstDmg;
        lifeReg = unitData.lifeReg;
    }

    public float GetCurrentHealth() => currentHealth;

    public float GetMaxHealth() => maxHealth;

    public bool IsDead() => hasDied || currentHealth <= 0;

    public void TakeDamage(float damage)
    {
        if (blockFirstDmg && !firstDamageWouldBeTaken)
        {
            firstDamageWouldBeTaken = true;
            return;
        }

        currentHealth -= damage;
        if (currentHealth <= 0 && !hasDied)
            OnLethalHit();
        SendHealthEvent(currentHealth);
    }

    /// <summary>Heals, also beyond the maximum.</summary>
    public void AddHealth(float healthToAdd)
    {
        currentHealth += healthToAdd;
        OnHealthChanged?.Invoke(this, new(currentHealth / maxHealth, healed: true));
    }

    public void SendHealthEvent(float health) => OnHealthChanged?.Invoke(this, new(health / maxHealth, healed: false));

    /// <summary>Poison: a share of the maximum health every second, for good. A second dose adds nothing.</summary>
    public void TakeDamageOverTime(float percentOfMaxLife)
    {
        var damage = maxHealth * percentOfMaxLife;
        damageRoutine ??= Every(1, () => TakeDamage(damage));
    }

    /// <summary>Damage at once and then at every tick that falls within the time. Several of these add up.</summary>
    public void TakeDamageOverTime(float damage, float time, float tick) => StartRoutine(Ticks(damage, time, tick));

    public void StartRegeneration()
    {
        StopRegeneration();
        regeneration = Every(1, Regenerate);
    }

    public void StopRegeneration() => regeneration?.Stop();

    protected override void OnStart()
    {
        if (lifeReg > 0)
            StartRegeneration();
    }

    protected virtual void OnLethalHit()
    {
        Die();
        anyUnitDeath.Value?.Invoke(this);
    }

    protected void Die()
    {
        hasDied = true;
        Owner.Destroy();
    }

    private void Regenerate()
    {
        if (currentHealth < maxHealth)
            AddHealth(Math.Min(maxHealth * lifeReg, maxHealth - currentHealth));
    }

    private IEnumerable<Wait> Ticks(float damage, float time, float tick)
    {
        for (var ticks = 0; ticks * tick < time; ticks++)
        {
            TakeDamage(damage);
            yield return Wait.Seconds(tick);
        }
    }

    /// <param name="healthPercentage">The health as a share of the maximum, which healing can lift above 1.</param>
    /// <param name="healed">Whether the change was a gain.</param>
    public readonly record struct OnHealthChangedEventArgs(float healthPercentage, bool healed);
}
