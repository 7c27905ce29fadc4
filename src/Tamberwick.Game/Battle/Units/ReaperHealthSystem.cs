/*
 * Intercepts the lethal hits that TakeDamage finds. The first refills the health, moves the unit
 * to a fixed spot and starts a routine that buries it, waits and digs it up again. The second goes
 * straight to Die, past the base method that raises the death event.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Battle.Units;

/// <summary>The health of a unit that rises once from its grave. Neither of its deaths is announced.</summary>
public sealed class ReaperHealthSystem : UnitHealthSystem
{
    private const float SecondsInGrave = 1.7f;

    private static readonly Vector3 grave = new(-4.2f, -0.8f, 0);

    public required SceneObject visual;
    public required SceneObject healthBar;
    public required SceneObject deathPicture;
    public required AudioDataSO.UISounds resurrectSound;
    public AudioChannel audioChannel = Channels.Audio;

    private bool resurrected;

    /// <summary>Opponents do not seek the unit out meanwhile, though it can still be hit.</summary>
    public bool isTemporaryDead { get; private set; }

    protected override void OnLethalHit()
    {
        if (resurrected)
            Die();
        else
            Resurrect();
    }

    private static void ChangeSpriteRendererInChildren(SceneObject child, bool enabled)
    {
        foreach (var graphic in child.GetAllInChildren<Graphic>())
            graphic.Enabled = enabled;
    }

    private void Resurrect()
    {
        // Stays set for good, so a lethal hit taken in the grave is the final one.
        resurrected = true;
        // TakeDamage reports the health again after OnLethalHit, and UnitVisual plays the death at
        // zero or less. A maximum of 100 gives 99, reported as 0.99.
        currentHealth = GetMaxHealth() - 1;
        SendHealthEvent(currentHealth);
        Position = grave;
        StartRoutine(DisableUnit(SecondsInGrave));
    }

    private IEnumerable<Wait> DisableUnit(float time)
    {
        SetBuried(true);
        audioChannel.Play(this, resurrectSound);
        yield return Wait.Seconds(time);
        SetBuried(false);
    }

    private void SetBuried(bool buried)
    {
        isTemporaryDead = buried;
        // Disabling the behaviour also halts the path agent, through its OnDisabled.
        Owner.Require<UnitBehaviour>().Enabled = !buried;
        healthBar.Active = !buried;
        ChangeSpriteRendererInChildren(visual, !buried);
        deathPicture.Active = buried;
    }
}
