/*
 * Registers five units in four groups, records their damage, and checks the ranking by damage per
 * second as time passes and a unit falls.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Tests.Battle.Units;

public sealed class StatsManagerTests
{
    [Fact]
    public void Groups_are_ranked_by_their_living_units_damage_since_the_wave_began()
    {
        using var arena = new Arena();
        (int Group, float Damage)[] dealt = [(0, 8), (1, 6), (1, 14), (2, 8), (3, 0)];
        var trackers = dealt.Select((_, x) => arena.Hero(x, 0).Require<UnitStatTracker>()).ToList();
        var name = trackers[0].Owner.Require<UnitData>().unitData.GetName();
        IEnumerable<(string, float)> Top() =>
            StatsManager.Instance.GetTopGroupsByDPS(3).Select(group => (group.Label, MathF.Round(group.Dps, 2)));

        arena.Run(5);
        foreach (var (tracker, (group, damage)) in trackers.Zip(dealt))
        {
            tracker.groupId = group;
            StatsManager.Instance.RegisterUnit(tracker);
            tracker.RecordDamageDealt(damage);
        }

        // No time has passed since registration, so the rate must be 0, not a division by zero.
        Assert.All(Top(), group => Assert.Equal(0, group.Item2));
        arena.Run(2);
        // Group 1 has 6 + 14 = 20 over 2 seconds; the 5 seconds before registration do not count.
        // Group 3 falls outside the top three.
        Assert.Equal([($"{name} 1", 10), ($"{name} 0", 4), ($"{name} 2", 4)], Top());

        trackers[2].Owner.Destroy();
        arena.Run(2);
        // Without the fallen unit's 14, group 1 keeps 6 over 4 seconds.
        Assert.Equal([($"{name} 0", 2), ($"{name} 2", 2), ($"{name} 1", 1.5f)], Top());
    }
}
