namespace Tamberwick.Game.Battle.Spells;

/// <summary>Strikes every enemy in a circle at once.</summary>
public sealed class LightningSpellSO : DamageSpellSO
{
    public override void CastSpell(Vector3 position) => StrikeCircle(position);
}
