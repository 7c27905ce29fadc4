/*
 * Parses the start and end of the anniversary and expects a positive length, so an end equal to
 * the start fails too. Text that ParseTime rejects with a FormatException becomes a finding, since
 * Findings.Try would only catch a ContentException.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Wheels;
using Tamberwick.Game.Progression.Wheels;

namespace Tamberwick.Tools.Checks;

/// <summary>The anniversary's window can open. The game itself would only keep the entry hidden.</summary>
internal static class WheelChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        var (_, start, end) = content.Wheels.Anniversary;
        var site = findings.In(WheelsFile.Path).At("anniversary");
        try
        {
            var length = TimeWindowController.ParseTime(end) - TimeWindowController.ParseTime(start);
            site.Expect(length > TimeSpan.Zero, "an end after the start");
        }
        catch (FormatException)
        {
            site.Expect(false, "a start and an end such as \"2027-03-16 17:00:00\"");
        }
    }
}
