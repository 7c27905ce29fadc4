using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Battle.Waves;

/// <summary>Where a wave may put a group of monsters.</summary>
public static class SpawnCell
{
    /// <summary>Cells that suit a group of any size.</summary>
    public static Box SafeArea { get; } = new(new Vector2(-7, -5), new Vector2(11, 4));

    /// <summary>What was expected instead of this cell; nothing when the group may stand on it.</summary>
    public static IEnumerable<string> BrokenRules(Vector3 cell, int bodies)
    {
        var places = Formation.Around(cell + WaveRunner.SpawnOffset, bodies);
        if (places.Any(place => Camera.View.Contains(place.XY())))
            yield return "a cell that spawns out of view";
        if (!places.All(place => Field.Ground.Contains(place.XY())))
            yield return "a cell that spawns on the path graph";
    }
}
