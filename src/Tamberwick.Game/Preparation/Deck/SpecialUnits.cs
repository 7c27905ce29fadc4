using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using static Tamberwick.Game.Battle.Roster.UnitName;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The heroes that the store sells, and where they stand among the deck menu's locked cards.</summary>
public static class SpecialUnits
{
    // A threshold is the share of the ordinary locked cards at which a hero takes its place.
    private static readonly Dictionary<UnitType, (UnitName Name, float Threshold)[]> tables = new()
    {
        [UnitType.All] =
        [
            (Reaper, 0), (Laserman, 1f / 3), (Gunman, 0.4f), (Vampire, 0.5f), (Transparent, 2f / 3), (Priest, 0.75f),
            (Cavalier, 0.8f), (Stone, 0.9f), (Queen, 0.95f), (King, 1),
        ],
        [UnitType.Melee] =
        [
            (Reaper, 0), (Laserman, 0.125f), (Vampire, 0.25f), (Transparent, 0.375f), (Priest, 0.5f),
            (Cavalier, 0.625f), (Stone, 0.75f), (King, 0.875f), (Queen, 1),
        ],
        [UnitType.Range] = [(Gunman, 0)],
        [UnitType.Mage] = [],
    };

    public static IEnumerable<UnitName> All => tables[UnitType.All].Select(entry => entry.Name);

    /// <summary>The locked heroes of a filter, with those of the store spread among the others.</summary>
    public static List<UnitName> Arrange(UnitType filter, IReadOnlyList<UnitName> locked)
    {
        var waiting = new Queue<(UnitName Name, float Threshold)>(
            tables[filter].Where(entry => locked.Contains(entry.Name)));
        var ordinary = locked.Except(waiting.Select(entry => entry.Name)).ToList();
        var arranged = new List<UnitName>();
        foreach (var (index, unit) in ordinary.Index())
        {
            while (waiting.TryPeek(out var next) && (index + 1f) / ordinary.Count >= next.Threshold)
                arranged.Add(waiting.Dequeue().Name);
            arranged.Add(unit);
        }

        return [.. arranged, .. waiting.Select(entry => entry.Name)];
    }
}
