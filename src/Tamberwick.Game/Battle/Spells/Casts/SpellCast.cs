using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Casts the spell that the bar hands it, part of the way through an animation with which it ends.</summary>
public class SpellCast : CastObject
{
    public SpellSO spell = null!;
    public float timeBeforeSpellCast = 2;

    /// <summary>Scales the visual, which is the first child.</summary>
    public float spellVisualScale = 1;

    public float spellDragVisualScale = 1;

    /// <summary>Keeps the object after its animation, to be looked at.</summary>
    public bool debug;

    public AudioChannel audioChannel = Channels.Audio;

    public virtual void Initialize(SpellSO spellSO) => Prepare(spellSO, spellSO.radius);

    protected void Prepare(SpellSO spellSO, float scale)
    {
        spell = spellSO;
        Owner.Scale *= scale * spellDragVisualScale;
        Owner.Children[0].Scale *= spellVisualScale;
        AwaitPlacement();
    }

    protected override void CastSpell(object sender, EventArgs e)
    {
        audioChannel.Play(this, spell.spellSound);
        CastAfter(timeBeforeSpellCast, spell);
    }

    protected override void OnFrame()
    {
        if (!debug && animator.HasFinished)
            Owner.Destroy();
    }
}
