/*
 * Counts the entries of each Perk value in the perk file, where both none and a second one are
 * mistakes, then reads the images of perks and power levels inside Findings.Try, so that one
 * failure doesn't keep the others from being read.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Tools.Checks;

/// <summary>Every perk is listed, and every perk and step can be shown.</summary>
internal static class PerkChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        foreach (var perk in Enum.GetValues<Perk>())
        {
            var entries = content.PerksFile.Count(entry => entry.Perk == perk);
            findings.In(PerkFile.Path, perk.ToString()).Expect(entries == 1, $"one entry, found {entries}");
        }

        foreach (var perk in content.Perks)
            findings.Try(() => _ = perk.image);
        foreach (var step in content.PowerLevels)
            findings.Try(() => _ = step.image);
    }
}
