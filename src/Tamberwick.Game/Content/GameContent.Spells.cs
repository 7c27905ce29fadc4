using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content.Spells;

namespace Tamberwick.Game.Content;

// The spells.
public sealed partial class GameContent
{
    private readonly Dictionary<SpellName, SpellTier[]> spells = [];

    /// <summary>The records of a fresh roster. They share the templates and data assets with every other.</summary>
    public List<Spell> NewSpellRoster() =>
    [
        .. Enum.GetValues<SpellName>().Select(name =>
            new Spell(name, [.. SpellTiers(name).Select(tier => new SpellTier(tier.spellPrefab, tier.spellData))])),
    ];

    /// <summary>A spell's tiers as its file states them, the lowest first.</summary>
    public IReadOnlyList<SpellTier> SpellTiers(SpellName name) => Cached(spells, name, () =>
    {
        var file = SpellFile.Read(Folder, name);
        return [.. Enumerable.Range(0, Spell.TierCount).Select(index => file.Tier(new(this, name, file, index)))];
    });
}
