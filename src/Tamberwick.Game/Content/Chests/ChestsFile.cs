using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Progression.Chests;

namespace Tamberwick.Game.Content.Chests;

/// <summary>The four chests of the home screen.</summary>
public sealed record ChestsFile(ChestFile Light, ChestFile Dark, ChestFile Spell, ChestFile Trophy)
{
    public const string Path = "chests.json";
}

/// <summary>A chest's price, and what it holds, each thing with its weight in a draw.</summary>
public sealed record ChestFile(int Price)
{
    public OrderedDictionary<UnitName, int> Units { get; set; } = [];
    public OrderedDictionary<SpellName, int> Spells { get; set; } = [];

    public ChestSO NewAsset(string name) => new()
    {
        name = name,
        chestPrice = Price,
        unitChestItems = [.. Units.Select(entry => new ChestItem<UnitName>(entry.Key, entry.Value))],
        spellChestItems = [.. Spells.Select(entry => new ChestItem<SpellName>(entry.Key, entry.Value))],
    };
}
