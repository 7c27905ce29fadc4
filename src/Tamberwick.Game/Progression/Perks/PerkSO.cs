namespace Tamberwick.Game.Progression.Perks;

/// <summary>A lasting bonus, bought level by level. It changes only the rosters' copies and the run.</summary>
/// <remarks>Levels are counted from 0, and a table holds the whole bonus at each level, not the step to it.</remarks>
public abstract class PerkSO : DataAsset
{
    public Perk perk;
    public TextId description;
    public TextId perkName;
    public int[] price = [];

    public int maxLevel => price.Length;

    /// <summary>The perk's icon, which bears its name and is read when it is first shown.</summary>
    public Sprite image => Art.Get($"perks/{perk}");

    /// <summary>Adds a newly bought level to data that carries the levels below it.</summary>
    public virtual void ActivatePerk(int level)
    {
        // Adding the difference would leave a rounding error after a reset, and the least knock-back stops a unit.
        if (level > 0)
            DeactivatePerk(level - 1);
        InitializePerkAtStart(level);
    }

    /// <summary>Applies all levels up to this one to data that carries none.</summary>
    public abstract void InitializePerkAtStart(int level);

    /// <summary>Removes all levels up to this one.</summary>
    public abstract void DeactivatePerk(int level);

    public abstract string GetPerkDescription(int level);
}
