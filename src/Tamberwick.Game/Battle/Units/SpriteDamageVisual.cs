namespace Tamberwick.Game.Battle.Units;

/// <summary>Flashes a sprite's material at every change of health. All that wear the material flash with it.</summary>
public sealed class SpriteDamageVisual : Component
{
    /// <summary>Wears a <see cref="FlashMaterial"/>.</summary>
    public required Graphic spriteRenderer;

    private Material? flashing;

    protected override void OnStart() => Owner.GetInParents<UnitHealthSystem>()?.OnHealthChanged += (_, _) => Flash();

    // A unit that dies in mid-flash must not leave the others lit.
    protected override void OnDisabled() => EndFlash();

    private void Flash()
    {
        if (!IsRunning || spriteRenderer.Material is not FlashMaterial material || material[FlashMaterial.Hit] == 1)
            return;

        (flashing = material)[FlashMaterial.Hit] = 1;
        After(GlobalData.hitDuration, EndFlash);
    }

    private void EndFlash()
    {
        flashing?[FlashMaterial.Hit] = 0;
        flashing = null;
    }
}
