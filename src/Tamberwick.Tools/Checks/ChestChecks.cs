/*
 * Checks the four chests by the same rules, then the trophy chest's units against the special
 * ones. Mistakes are noted under the chest's name in the chests file, and checking goes on after
 * each.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Chests;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Scenes.Home;

namespace Tamberwick.Tools.Checks;

/// <summary>Every chest can be opened, and the trophy chest holds what the store would charge gems for.</summary>
internal static class ChestChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        var file = findings.In(ChestsFile.Path);
        foreach (var chest in new[] { content.LightChest, content.DarkChest, content.SpellChest, content.TrophyChest })
            CheckChest(chest, holdsSpells: chest == content.SpellChest, file.At(chest.name));

        // Whatever is left after taking out the special units is wrong by definition, hence the
        // constant false: each such unit gets its own line.
        foreach (var unit in content.ChestsFile.Trophy.Units.Keys.Except(SpecialUnits.All))
            file.At(content.TrophyChest.name).Expect(false, $"only units of the store, found {unit}");
    }

    private static void CheckChest(ChestSO chest, bool holdsSpells, Site site)
    {
        site.Positive("price", chest.chestPrice);
        var fitting = holdsSpells ? chest.spellChestItems.Count : chest.unitChestItems.Count;
        site.Within(holdsSpells ? "spells" : "units", fitting, 1, ChestPanels.MostCards);
        // chestItems holds both kinds, so a unit chest with 5 items of which 4 are units must hold
        // something else, and fails.
        site.Expect(fitting == chest.chestItems.Count, holdsSpells ? "no units" : "no spells");
        foreach (var entry in chest.chestItems)
            site.Within("weight", entry.chance, 1, 1_000_000);
    }
}
