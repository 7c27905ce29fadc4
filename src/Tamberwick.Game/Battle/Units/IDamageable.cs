namespace Tamberwick.Game.Battle.Units;

/// <summary>What weapons, projectiles, auras and spells hit.</summary>
public interface IDamageable
{
    void TakeDamage(float damage);

    bool IsDead();
}
