using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Chests;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Scenes.Home;

namespace Tamberwick.Tools.Checks;

/// <summary>Every chest can be opened, and the gem chests hold all that is not to be had elsewhere.</summary>
internal static class ChestChecks
{
    private static readonly UnitName[] fromMissions = [UnitName.Angel, UnitName.Devil];

    public static void Run(GameContent content, Findings findings)
    {
        var file = findings.In(ChestsFile.Path);
        ChestSO[] forGems = [content.LightChest, content.DarkChest, content.SpellChest];
        foreach (var chest in forGems.Append(content.TrophyChest))
            CheckChest(chest, holdsSpells: chest == content.SpellChest, file.At(chest.name));

        foreach (var unit in content.ChestsFile.Trophy.Units.Keys.Except(SpecialUnits.All))
            file.At(content.TrophyChest.name).Expect(false, $"only units of the store, found {unit}");

        var (start, levels) = (new SaveGameData(), content.LevelsFile.Campaign);
        ExpectAll(file, [
            .. start.unlockedUnits, .. levels.SelectMany(level => level.Units), .. fromMissions, .. SpecialUnits.All,
            .. forGems.SelectMany(chest => chest.unitChestItems).Select(entry => entry.item),
        ]);
        ExpectAll(file, [
            .. start.unlockedSpells, .. levels.SelectMany(level => level.Spells), DeckAllSpells.StoreSpell,
            .. content.ChestsFile.Spell.Spells.Keys,
        ]);
    }

    private static void CheckChest(ChestSO chest, bool holdsSpells, Site site)
    {
        site.Positive("price", chest.chestPrice);
        var fitting = holdsSpells ? chest.spellChestItems.Count : chest.unitChestItems.Count;
        site.Within(holdsSpells ? "spells" : "units", fitting, 1, ChestPanels.MostCards);
        site.Expect(fitting == chest.chestItems.Count, holdsSpells ? "no units" : "no spells");
        foreach (var entry in chest.chestItems)
            site.Within("weight", entry.chance, 1, 1_000_000);
    }

    private static void ExpectAll<TName>(Site file, TName[] obtainable)
        where TName : struct, Enum
    {
        foreach (var name in Enum.GetValues<TName>().Except(obtainable))
            file.Expect(false, $"{name} in a gem chest, as no level, mission or store gives it");
    }
}
