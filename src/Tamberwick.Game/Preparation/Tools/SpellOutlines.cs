/*
 * Circles the reach of round spells, freezes and meteor landings, and leaves the laser to
 * LaserSpellDebugging. Draw looks the casts up on the stage anew each time, so nothing has to be
 * registered or removed.
 */
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Spells.Casts;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>The reach of every spell being aimed or cast. Its object stands at the world's origin.</summary>
public sealed class SpellOutlines : Outline
{
    private const float LandingRadius = 0.12f;

    public required LaserSpellDebugging laser;

    public override void Draw(Painter painter)
    {
        foreach (var cast in Stage.FindAll<SpellCast>().Where(cast => cast.spell is not LaserBeamSpellSO))
            DrawCircle(painter, cast.Position.XY(), cast.spell.radius, Color);
        foreach (var freeze in Stage.FindAll<FreezeSpell>())
            DrawCircle(painter, freeze.Position.XY(), freeze.freezeSpell.radius, Color);
        foreach (var landing in Stage.FindAll<MeteorSpellCast>().SelectMany(shower => shower.meteorPositions))
            DrawCircle(painter, landing.XY(), LandingRadius, Color);
    }

    protected override void OnLateFrame()
    {
        // Only the last laser cast found is shown. Without one the spell becomes null, which makes
        // the laser outline draw nothing, so an old band does not linger.
        var cast = Stage.FindAll<SpellCast>().LastOrDefault(cast => cast.spell is LaserBeamSpellSO);
        (laser.laserBeamSpell, laser.spellPosition) = (cast?.spell as LaserBeamSpellSO, cast?.Position ?? default);
    }
}
