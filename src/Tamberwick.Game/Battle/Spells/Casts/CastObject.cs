using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>What follows the pointer while a spell's card is dragged, and casts once when it is let go.</summary>
public abstract class CastObject : Component
{
    public DefaultChannelSO spellPlacedChannel = Channels.SpellPlaced;

    /// <summary>The drag marker.</summary>
    public Graphic? spriteRender;

    /// <summary>Switched off until the cast.</summary>
    public required Animator animator;

    /// <summary>Played when the spell takes effect.</summary>
    public Feedback? feedback;

    protected abstract void CastSpell(object sender, EventArgs e);

    protected void AwaitPlacement() => spellPlacedChannel.OnEventRaised.Listen(this, OnPlaced);

    protected void CastAfter(float seconds, SpellSO spell)
    {
        animator.Enabled = true;
        After(seconds, () =>
        {
            feedback?.Play();
            spell.CastSpell(Position);
        });
    }

    private void OnPlaced(object sender, EventArgs e)
    {
        spellPlacedChannel.OnEventRaised.Unsubscribe(OnPlaced);
        spriteRender?.Enabled = false;
        CastSpell(sender, e);
    }
}
