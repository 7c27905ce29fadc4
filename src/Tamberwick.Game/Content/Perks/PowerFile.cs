/*
 * Holds the settings of the power-level track, and Checked refuses those that cannot work.
 * Constructing the record checks nothing, so call Checked before using the values; it returns the
 * same instance.
 */
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Content.Perks;

/// <summary><c>power.json</c>: the power-level track.</summary>
public sealed record PowerFile(
    int StartPrice, int PriceIncrease, PowerStep[] Cycle, Perk[] Perks, int PlainStepsAfter, int StepsPerPerk = 3)
{
    public const string Path = "power.json";

    /// <summary>
    /// The arms are tried in order, so only the first mistake is reported. PlainStepsAfter may be 0
    /// only if there are perks, as the track would otherwise have no steps. An attack-rate step
    /// must equal the constant exactly.
    /// </summary>
    public PowerFile Checked() => this switch
    {
        { StartPrice: < 1 } => throw Mistake("$.startPrice", "1 or more"),
        { PriceIncrease: < 0 } => throw Mistake("$.priceIncrease", "0 or more"),
        { StepsPerPerk: < 1 } => throw Mistake("$.stepsPerPerk", "1 or more"),
        { PlainStepsAfter: < 0 } or { PlainStepsAfter: 0, Perks: [] } =>
            throw Mistake("$.plainStepsAfter", "more steps"),
        _ when Cycle is [] || Cycle.Any(step => step.Growth <= 0) =>
            throw Mistake("$.cycle", "steps that give something"),
        _ when Cycle.Any(step => step is { Stat: PowerLevel.AttackRate, Growth: not PowerLevelSO.AttackRateStep }) =>
            throw Mistake("$.cycle", $"an attack-rate step of {PowerLevelSO.AttackRateStep.ToText()}"),
        _ => this,
    };

    private static ContentException Mistake(string place, string expected) => new(Path, place, $"expected {expected}");
}

public sealed record PowerStep(PowerLevel Stat, float Growth);
