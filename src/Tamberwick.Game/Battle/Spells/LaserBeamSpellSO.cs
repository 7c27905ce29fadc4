using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Burns a band across the whole screen, and any heroes that stand in it too.</summary>
public sealed class LaserBeamSpellSO : DamageSpellSO
{
    private const float GlowSeconds = 0.5f;

    public float width;
    public required Material dmgMaterial;

    /// <summary>The fraction of the damage that heroes are spared.</summary>
    public float playerDmgReduction;

    public Box BandAt(Vector3 position) =>
        Box.Around(Camera.View.Center with { Y = position.Y }, Camera.View.Size with { Y = width });

    public override void CastSpell(Vector3 position)
    {
        var band = BandAt(position);
        Burn(band, GlobalData.ENEMY_TAG, 1);
        Burn(band, GlobalData.UNIT_TAG, 1 - playerDmgReduction);
    }

    private void Burn(Box band, string side, float share)
    {
        foreach (var unit in Space.OverlapBox(band).Tagged(side))
        {
            unit.Require<UnitHealthSystem>().TakeDamage(DamageTo(unit) * share);
            unit.Wear(dmgMaterial, GlowSeconds);
        }
    }
}
