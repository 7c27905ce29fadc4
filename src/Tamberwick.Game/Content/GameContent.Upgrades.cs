/*
 * Builds the upgrade cards of the shop from the upgrades file, on first use. BasicUpgrades holds
 * the cap and tier cards, UniqueUpgrades the cards that the file lists. Both pass each card
 * through Finished, which checks its prices and adds picture and texts, so one bad card makes its
 * whole list fail.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content.Upgrades;
using Tamberwick.Game.Preparation.Upgrades;

namespace Tamberwick.Game.Content;

// What the shop sells between waves. An upgrade's picture and texts are found by its name.
public sealed partial class GameContent
{
    public UpgradesFile UpgradesFile => field ??= Folder.ReadJson(UpgradesFile.Path, ContentJson.Strict.UpgradesFile);

    public IReadOnlyList<UnitUpgradeSO> BasicUpgrades => field ??=
    [
        Finished("UnitCap", UpgradesFile.UnitCap.Price, UpgradesFile.UnitCap.PriceEndless,
            new IncreaseMaxNumberOfUnitsUpgrade
            {
                maxNumberIncrease = UpgradesFile.UnitCap.Bodies,
                priceIncrease = UpgradesFile.UnitCap.PriceIncrease,
            }),
        Finished("UnitTier", UpgradesFile.UnitTier.Price, UpgradesFile.UnitTier.PriceEndless,
            new IncreaseTierUpgrade { tier = IncreaseTierUpgrade.TypeOfTier.Unit, numberOfTiers = UnitTiers }),
        Finished("SpellTier", UpgradesFile.SpellTier.Price, UpgradesFile.SpellTier.PriceEndless,
            new IncreaseTierUpgrade { tier = IncreaseTierUpgrade.TypeOfTier.Spell, numberOfTiers = Spell.TierCount }),
    ];

    /// <summary>
    /// Each card is named after its Kind, so a new kind needs a picture and two text ids to match.
    /// </summary>
    public IReadOnlyList<UnitUpgradeSO> UniqueUpgrades => field ??=
    [
        .. UpgradesFile.Unique.Select(card => Finished(card.Kind.ToString(), card.Price, card.PriceEndless,
            new IncreaseStatUpgrade
            {
                upgrade = card.Kind,
                unitType = card.For,
                upgradeStat = card.Stat,
                upgradeValue = card.Value,
                isOneTimeUpgrade = card.OneTime,
            })),
    ];

    /// <summary>
    /// Leaves out locked cards. The list is built anew at each call.
    /// </summary>
    public IReadOnlyList<UnitUpgrade> DefaultUpgrades =>
        [.. UpgradesFile.Unique.Where(card => !card.Locked).Select(card => card.Kind)];

    /// <summary>
    /// Searches the unique cards alone, and the first of a kind wins.
    /// </summary>
    public UnitUpgradeSO Upgrade(UnitUpgrade kind) => UniqueUpgrades.FirstOrDefault(asset => asset.upgrade == kind)
        ?? throw new ContentException(UpgradesFile.Path, "$.unique", $"expected an entry of the kind {kind}");

    private static UnitUpgradeSO Finished(string name, int price, int priceEndless, UnitUpgradeSO asset)
    {
        // A price of 0 is refused too, in either mode.
        if (price < 1 || priceEndless < 1)
            throw new ContentException(UpgradesFile.Path, name, "expected prices of 1 or more");

        (asset.name, asset.price, asset.priceEndless) = (name, price, priceEndless);
        asset.image = asset.winningScreenImage = Art.Get($"upgrades/{name}");
        // The name "UnitCap" needs the text ids upgradeUnitCap and upgradeUnitCapDescription;
        // Enum.Parse throws if one is missing.
        asset.upgradeName = Enum.Parse<TextId>($"upgrade{name}");
        asset.upgradeDescription = Enum.Parse<TextId>($"upgrade{name}Description");
        return asset;
    }
}
