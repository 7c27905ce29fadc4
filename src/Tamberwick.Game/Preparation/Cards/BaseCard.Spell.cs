/*
 * Fills the spell side of a card from a SpellSO, or masks it as locked. The labels, icon and stars
 * are optional, and a card without one of them skips that part. Masking overwrites only what is
 * displayed: spellSO keeps the spell, and CreateBaseSpellCard must run again to bring its texts
 * and icon back.
 */
using Tamberwick.Game.Battle.Spells;

namespace Tamberwick.Game.Preparation.Cards;

// The card of a spell.
public sealed partial class BaseCard
{
    public Label? spellName;
    public Label? spellDescription;
    public Image? spellIcon;
    public SceneObject? spellStars;
    public Sprite? backSideSpell;
    public Sprite? frontSideSpell;

    public SpellSO? spellSO { get; private set; }

    public void CreateBaseSpellCard(SpellSO spell, bool isEndless)
    {
        spellSO = spell;
        spellName?.Show(spell.GetName);
        spellDescription?.Show(spell.GetDescription);
        spellIcon?.Sprite = spell.image;
        FillStars(spell.tier, spellStars);
        if (isEndless)
            FillGold(spell.randomGoldAmount);
    }

    public void ShowFrontSideSpell() => Show(frontSideSpell, faceUp: true);

    public void SetLockedSpell(Sprite lockedSpell)
    {
        spellName?.Show(Unknown);
        spellDescription?.Show(Unknown);
        spellIcon?.Sprite = lockedSpell;
        DisableStarsSpell();
    }

    public void DisableStarsSpell() => spellStars?.Active = false;
}
