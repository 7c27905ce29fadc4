using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Tools.Checks;

/// <summary>Every perk is listed and can be shown, and there is one way to get each that is not retired.</summary>
internal static class PerkChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        List<Perk> handedOut =
        [
            .. new SaveGameData().perks.Keys,
            .. content.PowerFile.Perks,
            .. content.LevelsFile.Campaign.SelectMany(level => level.Perks),
        ];

        foreach (var perk in Enum.GetValues<Perk>())
        {
            var site = findings.In(PerkFile.Path, perk.ToString());
            var entries = Array.FindAll(content.PerksFile, entry => entry.Perk == perk);
            var ways = handedOut.Count(given => given == perk);
            site.Expect(entries.Length == 1, $"one entry, found {entries.Length}");
            if (entries is [{ Retired: true }])
                site.Expect(ways == 0, "no way to get a retired perk");
            else
                site.Expect(ways == 1, $"one way to get it (a new game, the track or a level), found {ways}");
        }

        foreach (var perk in content.Perks)
            findings.Try(() => _ = perk.image);
        foreach (var step in content.PowerLevels)
            findings.Try(() => _ = step.image);
    }
}
