/*
 * Checks the store's single offers, its packs, the offers that other screens rely on, and the
 * exchange between gems and rubies. Run passes the four lists to the generic Check, with a test of
 * worth for each, and each pack to the other Check, which compares it with its contents bought
 * singly. Lookups through EntryOf run inside Findings.Try, so an entry that can't be found is
 * noted and the next check goes on.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Store;
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Deck;

namespace Tamberwick.Tools.Checks;

/// <summary>Every offer is worth something and costs something, and no chain of purchases makes money.</summary>
internal static class StoreChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        var (store, newGame, file) = (content.Store, new SaveGameData(), findings.In(StoreFile.Path));
        // A unit that a new game already owns is worth nothing here, and the same goes for spells
        // below.
        Check(store.Units, file.At("units"), unit => !newGame.unlockedUnits.Contains(unit));
        Check(store.Spells, file.At("spells"), spell => !newGame.unlockedSpells.Contains(spell));
        Check(store.Gems, file.At("gems"), size => ShopDataSO.GetGemValue(size) > 0);
        Check(store.Rubies, file.At("rubies"), size => ShopDataSO.GetRubyValue(size) > 0);
        file.Positive("freeGems", store.FreeGems);
        file.Positive("freeRubies", store.FreeRubies);

        foreach (var pack in store.Packs)
            findings.Try(() => Check(pack, store, file.At("packs").At(pack.Name.ToString())));

        // The deck menu and the popup send the player to the store for these.
        foreach (var unit in SpecialUnits.All.Concat(store.Popup.Units))
            findings.Try(() => store.EntryOf(unit));
        findings.Try(() => store.EntryOf(DeckAllSpells.StoreSpell));
        findings.Try(() => store.EntryOf(store.Popup.Gems));

        foreach (var (gems, rubies) in store.Gems.SelectMany(_ => store.Rubies, (gems, rubies) => (gems, rubies)))
        {
            // Compares one trip through both offers without dividing, in long so that the products
            // don't overflow an int. If 10 rubies buy 100 gems and 100 gems buy 9 rubies, 900 <
            // 1000 holds; with 10 rubies back, 1000 < 1000 fails, so breaking even is a mistake
            // too.
            var gained = (long)ShopDataSO.GetGemValue(gems.Item) * ShopDataSO.GetRubyValue(rubies.Item);
            file.At($"gems {gems.Item} and rubies {rubies.Item}")
                .Expect(gained < (long)gems.Charge * rubies.Charge, "a loss from changing there and back");
        }
    }

    private static void Check<T>(StoreFile.Entry<T>[] entries, Site list, Func<T, bool> hasWorth)
        where T : Enum
    {
        foreach (var entry in entries)
        {
            var site = list.At(entry.Item.ToString());
            site.Expect(hasWorth(entry.Item), "an offer that is worth something");
            site.Expect(entries.Count(other => other.Item.Equals(entry.Item)) == 1, "one entry");
            site.Within("discount", entry.Discount, 0, 0.9f);
            site.Positive("price", entry.Charge);
        }
    }

    private static void Check(StoreFile.Pack pack, StoreFile store, Site site)
    {
        // Distinct counts a repeated unit or spell once, so listing it twice can't make the pack
        // look like a bargain.
        var singly = pack.Units.Distinct().Sum(unit => store.EntryOf(unit).Charge)
            + pack.Spells.Distinct().Sum(spell => store.EntryOf(spell).Charge);
        // The gems in the pack are taken off its price. At a charge of 500 with 200 gems inside,
        // the rest costs 300, which must be less than the contents cost singly.
        var cost = store.ChargeFor(pack) - ShopDataSO.GetGemValue(pack.Gems);
        site.Expect(pack.Units.Length + pack.Spells.Length > 0, "a unit or a spell");
        site.Expect(cost > 0, "a price above the gems in it");
        site.Expect(cost < singly, "a price below that of its contents bought singly");
    }
}
