using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Lets the weapon strike after an attack's wind-up. A unit that falls before then never hits.</summary>
public class AttackSystem : Component
{
    protected override void OnStart() =>
        Owner.GetInParents<UnitBehaviour>()!.OnUnitAttack += (sender, e) => StartRoutine(WindUp(sender.Owner, e));

    protected virtual void Strike(SceneObject sender, WeaponSO.OnAttackUnitEventArgs e) => e.weapon.Attack(sender, e);

    private IEnumerable<Wait> WindUp(SceneObject sender, WeaponSO.OnAttackUnitEventArgs e)
    {
        yield return Wait.Seconds(e.weapon.attackDelay);
        Strike(sender, e);
    }
}

/// <summary>The manager's attack hits nothing; <see cref="ManagerGoldSpawn"/> pays for it instead.</summary>
public sealed class AttackSystemManagerUnit : AttackSystem
{
    protected override void Strike(SceneObject sender, WeaponSO.OnAttackUnitEventArgs e) { }
}
