namespace Tamberwick.Game.Battle.Spells;

/// <summary>The numbers of a tornado. Its cast object does all the work.</summary>
public sealed class TornadoSpellSO : DamageSpellSO
{
    /// <summary>The seconds between two hits on the same enemy.</summary>
    public float tickCooldown;

    public float lifeTime;

    public override void CastSpell(Vector3 position) =>
        throw new NotImplementedException("A tornado is cast by its TornadoSpellCast.");
}
