namespace Tamberwick.Game.Battle.Spells;

/// <summary>A shower of meteors. One cast is one impact.</summary>
public sealed class MeteorSpellSO : DamageSpellSO
{
    public int numberOfMeteors = 1;

    public override void CastSpell(Vector3 position) => StrikeCircle(position);
}
