using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>One tier of a spell: how its card looks, and what casting it does.</summary>
public abstract class SpellSO : DataAsset
{
    /// <summary>The short text on the card.</summary>
    public TextId descriptionId;

    /// <summary>The longer text of the description panels.</summary>
    public TextId spellDescriptionUI;

    public TextId nameId;
    public Sprite image = null!;
    public Sprite lockedSpellImage = null!;

    /// <summary>The tier as cards show it, counted from 1.</summary>
    public int tier = 1;

    public float radius;
    public int goldAmount;
    public int randomGoldAmount;
    public AudioDataSO.SpellSoundType spellSound;

    /// <summary>The seconds that the card rests after a cast.</summary>
    public float cooldown;

    public abstract void CastSpell(Vector3 position);

    /// <summary>A spell of the same kind with the same values, and no drawn gold.</summary>
    public virtual SpellSO CreateClone()
    {
        var clone = (SpellSO)MemberwiseClone();
        clone.randomGoldAmount = 0;
        return clone;
    }

    /// <summary>Scales the spell's strength, if it has one, by so many power levels of the given worth.</summary>
    public virtual void IncreaseSpellPowerLevel(float value, int numberToApplyPowerLevel) { }

    /// <summary>Returns the strength to what it was when the spell was cloned.</summary>
    public virtual void DeactivateSpellPowerLevel() { }

    public string GetName() => nameId.Text();

    public string GetDescription() => descriptionId.Text();

    public string GetDescriptionUI() => spellDescriptionUI.Text();

    public void SetRandomGold() => randomGoldAmount = CardGold.Draw(goldAmount);

    public int GetRandomGold() => randomGoldAmount;
}
