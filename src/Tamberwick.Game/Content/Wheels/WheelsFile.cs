/*
 * Holds the settings of the prize wheels and checks them. Checked throws a ContentException at the
 * first value that breaks a rule, naming its place in the file, and otherwise returns the same
 * object so that the call can be chained.
 */
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Wheels;

namespace Tamberwick.Game.Content.Wheels;

/// <summary>How the wheels turn, what the daily one pays and when the anniversary is.</summary>
public sealed record WheelsFile(WheelsFile.Motion Spin, WheelsFile.Prize[] Daily, WheelsFile.Festival Anniversary)
{
    public const string Path = "wheels.json";

    /// <summary>Refuses what a wheel cannot work with: it might never stop, and its popup never close.</summary>
    public WheelsFile Checked()
    {
        // Strictly more, so that the power stays above 0 even if the whole spread is taken off it.
        Expect(Spin.RotatePower > PrizeWheel.PowerSpread, "$.spin.rotatePower", $"more than {PrizeWheel.PowerSpread}");
        Expect(Spin.StopPower > 0, "$.spin.stopPower", "more than 0");
        Expect(Spin.Damping >= 0, "$.spin.damping", "0 or more");
        Expect(Daily.Length == PrizeWheel.Sectors, "$.daily", $"{PrizeWheel.Sectors} prizes");
        foreach (var (index, prize) in Daily.Index())
        {
            // A null prize fails here too, because the pattern does not match null. Indexes count
            // from 0, so the second prize is reported as $.daily[1].
            Expect(prize?.Currency is CollectableType.Gem or CollectableType.Ruby, $"$.daily[{index}]", "Gem or Ruby");
            Expect(prize?.Amount > 0, $"$.daily[{index}]", "an amount of 1 or more");
        }

        Expect(Anniversary.Price > 0, "$.anniversary.price", "1 or more");
        return this;
    }

    private static void Expect(bool holds, string place, string what)
    {
        if (!holds)
            throw new ContentException(Path, place, $"expected {what}");
    }

    public sealed record Motion(float RotatePower, float StopPower, float Damping);

    public sealed record Prize(int Amount, CollectableType Currency, string Picture);

    public sealed record Festival(int Price, string Start, string End);
}
