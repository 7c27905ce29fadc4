using Tamberwick.Game.Battle.Spells;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>The band that a laser would burn. Its object stands at the world's origin.</summary>
public sealed class LaserSpellDebugging : Outline
{
    public LaserBeamSpellSO? laserBeamSpell;
    public Vector3 spellPosition;

    public override void Draw(Painter painter)
    {
        if (laserBeamSpell is not null)
            DrawBox(painter, laserBeamSpell.BandAt(spellPosition), Color);
    }
}
