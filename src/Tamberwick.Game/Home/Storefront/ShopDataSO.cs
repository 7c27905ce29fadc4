/*
 * Holds the store's lookup tables: fixed amounts for gem and ruby packs by size, and sprites for
 * units, spells and packs that are set on the asset. A key that is missing from a table is no
 * error: amounts fall back to 0 and sprites to null.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The sizes of gem and ruby packs.</summary>
public enum GemType { None, S, M, L, XL, XXL }

/// <summary>The store's pictures, and how much a pack of each size holds.</summary>
public sealed class ShopDataSO : DataAsset
{
    private static readonly Dictionary<GemType, int> gemValueMap = new()
    {
        [GemType.S] = 250,
        [GemType.M] = 500,
        [GemType.L] = 1250,
        [GemType.XL] = 2500,
        [GemType.XXL] = 6250,
    };

    /// <summary>
    /// Rubies have two sizes only, so GetRubyValue gives 0 for M, XL and XXL, as it does for None.
    /// </summary>
    private static readonly Dictionary<GemType, int> rubyValueMap = new() { [GemType.S] = 500, [GemType.L] = 3000 };

    public required IReadOnlyDictionary<UnitName, Sprite> units;
    public required IReadOnlyDictionary<SpellName, Sprite> spells;
    public required IReadOnlyDictionary<GemType, Sprite> gems, rubies;

    public static int GetGemValue(GemType gemType) => gemValueMap.GetValueOrDefault(gemType);

    public static int GetRubyValue(GemType gemType) => rubyValueMap.GetValueOrDefault(gemType);

    /// <summary>
    /// For L this is 1250 as gems and 3000 as rubies.
    /// </summary>
    public static int GetValue(GemType gemType, bool isGems) => isGems ? GetGemValue(gemType) : GetRubyValue(gemType);

    public Sprite? GetSpriteForUnit(UnitName unit) => units.GetValueOrDefault(unit);

    public Sprite? GetSpriteForSpell(SpellName spell) => spells.GetValueOrDefault(spell);

    public Sprite? GetGemsSprite(GemType gemType) => gems.GetValueOrDefault(gemType);

    public Sprite? GetRubySprite(GemType gemType) => rubies.GetValueOrDefault(gemType);
}
