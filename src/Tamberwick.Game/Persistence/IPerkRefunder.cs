using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Persistence;

/// <summary>The component that knows what perks cost. Old records need one in the scene where start-up runs.</summary>
public interface IPerkRefunder
{
    /// <summary>Pays back the levels bought of these perks, sets them to level 0 and saves.</summary>
    void RestoreRubiesFromOldPerks(List<Perk> perksToReset);
}
