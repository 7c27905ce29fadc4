/*
 * Rates each hero by how much stronger a horde the standard army can beat with it than without it.
 * StandardFight finds those strengths, Gain turns them into relative gains for each horde, and the
 * mean gain of each hero is compared with the median hero's. Heroes too far from that median
 * become the errors of the report, whose result is the exit code.
 */
using System.CommandLine;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;

namespace Tamberwick.Tools.Balance;

/// <summary><c>duel</c>: what each hero adds to an army, as a percentage of what the middling hero adds.</summary>
public static class DuelCommand
{
    /// <summary>
    /// Relative to the median: if that is 0.30, a mean of 0.21 passes and one of 0.45 is an
    /// outlier.
    /// </summary>
    private const float Tolerance = 1 / 3f;

    public static Command Create()
    {
        var tier = new Option<int>("--tier") { DefaultValueFactory = _ => 1 };
        tier.AcceptOnlyFromAmong([.. Enumerable.Range(1, GameContent.UnitTiers).Select(each => each.ToText())]);
        var command = new Command("duel", "Measures every hero in a few fights; fails when one is far off its peers.")
        {
            tier,
        };
        command.SetAction(given => Run(given.GetValue(tier)));
        return command;
    }

    private static int Run(int tier)
    {
        var alone = StandardFight.Measure(hero: null, tier);

        // The manager's worth is gold, which no fight shows.
        var heroes = Enum.GetValues<UnitName>().Where(hero => hero != UnitName.Manager).AsParallel().AsOrdered()
            .Select(hero => (Name: hero, Added: Gain(StandardFight.Measure(hero, tier), alone)))
            .ToList();
        // With an even number of heroes this is the upper of the two middle ones: index 2 of 4.
        var median = heroes.Select(hero => hero.Added.Average()).Order().ElementAt(heroes.Count / 2);

        Console.WriteLine($"| Hero | {string.Join(" | ", StandardFight.Hordes.Select(horde => horde.Name))} | Mean |");
        foreach (var (name, added) in heroes)
            Console.WriteLine($"| {name} | {string.Join(" | ", added.Append(added.Average()).Select(Percent))} |");

        var means = heroes.ToDictionary(hero => hero.Name, hero => hero.Added.Average());
        var outliers = means.Where(mean => Math.Abs(mean.Value / median - 1) > Tolerance);
        return Outcome.Report(
            new { lowest = Percent(means.Values.Min()), highest = Percent(means.Values.Max()) },
            [.. outliers.Select(hero => $"{hero.Key} is far off its peers.")]);

        // A gain of 0.45 against a median of 0.30 prints as 150.
        int Percent(float added) => (int)MathF.Round(100 * added / median);
    }

    /// <summary>
    /// Pairs the results by horde, so both arrays must keep the order of Hordes. Going from
    /// strength 2 to 2.5 is a gain of 0.25.
    /// </summary>
    private static float[] Gain(float[] after, float[] before) => [.. after.Zip(before, (a, b) => a / b - 1)];
}
