namespace Tamberwick.Game.Battle.Units;

/// <summary>Coats a unit's figure for a while: a flash when it is hit, and longer for a freeze or a spell.</summary>
/// <remarks>Its object's children are the figure, the health bar and any death picture.</remarks>
public sealed class UnitVisual : Component
{
    private const float FlurrySeconds = 0.45f;

    public required Graphic figure;
    public required Material hitMaterial;

    /// <summary>A fainter flash for a hit hard on the heels of another, or a surrounded unit would strobe.</summary>
    public required Material flurryMaterial;

    /// <summary>Played where the unit falls.</summary>
    public Feedback? deathFeedback;

    private Material? originalMaterial;
    private Routine? coat;
    private double flurryEnd;

    public SceneObject GetUnitVisual() => figure.Owner;

    /// <summary>Replaces whatever coat the figure wears, for some seconds.</summary>
    public void ChangeMaterial(Material material, float duration)
    {
        coat?.Stop();
        figure.Material = material;
        coat = After(duration, () => figure.Material = originalMaterial);
    }

    protected override void OnCreated() => originalMaterial = figure.Material;

    protected override void OnStart() => Owner.GetInParents<UnitHealthSystem>()?.OnHealthChanged += ShowHealthChange;

    private void ShowHealthChange(object sender, UnitHealthSystem.OnHealthChangedEventArgs e)
    {
        if (e.healthPercentage <= 0)
        {
            // The body can be hit again until the frame ends.
            deathFeedback?.Play();
            deathFeedback = null;
        }
        else if (!e.healed && coat is not { IsRunning: true })
        {
            ChangeMaterial(Time.Now < flurryEnd ? flurryMaterial : hitMaterial, GlobalData.hitDuration);
            flurryEnd = Time.Now + FlurrySeconds;
        }
    }
}
