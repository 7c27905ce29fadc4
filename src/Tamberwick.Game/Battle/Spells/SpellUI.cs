using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Spells.Casts;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>A card of the spell bar. It casts where a drag from it ends, and then rests face down.</summary>
public sealed class SpellUI : Component, IDragHandler
{
    public required BaseCard card;
    public DefaultChannelSO spellPlacedChannel = Channels.SpellPlaced;

    /// <summary>The seconds of each half of a flip.</summary>
    public float rotationDuration = 1;

    /// <summary>Lies over the card's back and shrinks as the cool-down passes.</summary>
    public required Image cooldownOverlay;

    /// <summary>Played when the spell is ready again.</summary>
    public required Feedback feedback;

    private Template spellPrefab = null!;
    private float cooldown;
    private Tween? flip;

    // The cast object that follows the present drag.
    private SceneObject? spell;

    public SpellSO spellSO { get; private set; } = null!;

    public bool spellOnCooldown { get; private set; }

    public void SetSpellPrefab(Template template) => spellPrefab = template;

    public void SetCooldown(float seconds) => cooldown = seconds;

    public void SetSpellTier(SpellSO spellData) => spellSO = spellData;

    public void SetSpellImage(Sprite image) => card.spellIcon?.Sprite = image;

    public void DisableSpellForTime(float time) => StartRoutine(CoolDown(time));

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (spellOnCooldown)
            return;
        var aim = pointer.Position.WithZ(1);
        if (spell is null)
        {
            spell = spellPrefab.Instantiate(aim);
            spell.Get<SpellCast>()?.Initialize(spellSO);
        }

        spell.Position = aim;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (spell is null)
            return;
        spell = null;
        spellPlacedChannel.RaiseEvent(this, new DefaultChannelSO.OnSpellPlacedArgs());
        DisableSpellForTime(cooldown);
    }

    // The wave may end in the middle of a drag.
    protected override void OnDisabled()
    {
        spell?.Destroy();
        spell = null;
    }

    private IEnumerable<Wait> CoolDown(float time)
    {
        spellOnCooldown = true;
        RotateToBack();
        AnimateCooldownOverlay(time);
        yield return Wait.Seconds(time);
        spellOnCooldown = false;
        RotateToFront();
        feedback.Play();
    }

    private void RotateToBack() => Rotate(ShowBackSide);

    private void RotateToFront() => Rotate(card.ShowFrontSideSpell);

    private void Rotate(Action showOtherSide)
    {
        flip?.Stop();
        flip = Owner.Flip(rotationDuration, showOtherSide);
    }

    private void ShowBackSide()
    {
        card.ShowBackSide(isSpell: true);
        cooldownOverlay.Owner.Active = true;
    }

    private void AnimateCooldownOverlay(float time)
    {
        cooldownOverlay.Enabled = true;
        cooldownOverlay.Owner.Scaled(1).TweenScale(Vector2.UnitX, time).Eased(Ease.Linear)
            .OnComplete(() => cooldownOverlay.Enabled = false);
    }
}
