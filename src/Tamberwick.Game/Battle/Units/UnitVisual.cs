namespace Tamberwick.Game.Battle.Units;

/// <summary>Coats a unit's figure for a while: a flash when it is hit, and longer for a freeze or a spell.</summary>
/// <remarks>Its object's children are the figure, the health bar and the death picture of a unit that returns.</remarks>
public sealed class UnitVisual : Component
{
    public required Graphic figure;
    public required Material hitMaterial;

    private Material? originalMaterial;
    private Routine? coat;

    public SceneObject GetUnitVisual() => figure.Owner;

    /// <summary>Replaces whatever coat the figure wears, for some seconds.</summary>
    public void ChangeMaterial(Material material, float duration)
    {
        coat?.Stop();
        figure.Material = material;
        coat = After(duration, () => figure.Material = originalMaterial);
    }

    protected override void OnCreated() => originalMaterial = figure.Material;
}
