/*
 * Prices what the storefront sells. EntryOf looks up an item's entry, a pack's full price is the
 * sum of its contents, and both entries and packs get their charge from the same rounding in
 * Discounted.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Game.Content.Store;

/// <summary>What the storefront sells, and for how much.</summary>
public sealed record StoreFile(
    StoreFile.Entry<UnitName>[] Units, StoreFile.Entry<SpellName>[] Spells, StoreFile.Pack[] Packs,
    StoreFile.Entry<GemType>[] Gems, StoreFile.Entry<GemType>[] Rubies, int FreeGems, int FreeRubies,
    StoreFile.Advert Popup)
{
    public const string Path = "store.json";

    public Entry<UnitName> EntryOf(UnitName unit) => Find(Units, unit, "$.units");

    public Entry<SpellName> EntryOf(SpellName spell) => Find(Spells, spell, "$.spells");

    public Entry<GemType> EntryOf(GemType gems) => Find(Gems, gems, "$.gems");

    /// <summary>
    /// Uses each entry's Price, not its Charge, so an item's own discount does not stack with the
    /// pack's.
    /// </summary>
    public int FullPriceOf(Pack pack) =>
        pack.Units.Sum(unit => EntryOf(unit).Price) + pack.Spells.Sum(spell => EntryOf(spell).Price)
        + ShopDataSO.GetGemValue(pack.Gems);

    public int ChargeFor(Pack pack) => Discounted(FullPriceOf(pack), pack.Discount);

    /// <summary>
    /// Rounds to a multiple of 10: 250 at 0.25 off is 187.5, charged as 190. Halves go to the even
    /// ten, so 450 at 0.5 off is 220.
    /// </summary>
    private static int Discounted(int price, float discount) => 10 * (int)Math.Round(price * (1.0 - discount) / 10);

    /// <summary>
    /// The first match wins, and a missing entry throws instead of returning null.
    /// </summary>
    private static Entry<T> Find<T>(Entry<T>[] entries, T item, string place)
        where T : Enum =>
        Array.Find(entries, entry => entry.Item.Equals(item))
            ?? throw new ContentException(Path, place, $"expected an entry for {item}");

    public sealed record Entry<T>(T Item, int Price, float Discount = 0)
    {
        public int Charge => Discounted(Price, Discount);
    }

    public sealed record Pack(
        TextId Name, UnitName[] Units, SpellName[] Spells, float Discount, GemType Gems = GemType.None,
        bool Premium = false);

    public sealed record Advert(UnitName[] Units, GemType Gems);
}
