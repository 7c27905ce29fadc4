/*
 * Walks the shop in one game, from the popup on the home screen through the tutorial and the tabs
 * to the free gifts. The steps build on each other: panels must be dismissed and tabs opened
 * before the next card can be tapped, and purchases spend from the same record.
 */
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Tools.Shots;

/// <summary>The storefront's tabs and panels, its popup, its tutorial and the free gifts.</summary>
public sealed class StoreTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start(new DriverOptions
        {
            Record = record => (record.gems, record.rubies, record.unlockedLevels) = (1500, 700, 3),
        });
        // The counter is set before the home screen is visited again, because that visit is what
        // brings up the popup.
        Preferences.Current.SetInt(ShopPopup.CounterKey, 8);
        game.RevisitHome();
        album.Take(game, "store-popup");
        game.Tap("ShopOffer/Visit");
        album.Take(game, "store-tutorial");
        game.Tap("ShopTutorial/Okay");
        album.Take(game, "store-packs");

        Look("packLegends", "store-pack-locked");
        Look("packStar", "store-pack-affordable");
        game.Tap("Tabs/Units");
        Look("Laserman", "store-unit-affordable");
        game.Tap("UnitPanel/Buy");
        album.Take(game, "store-unit-bought", settleSeconds: 0.3);
        game.Tap("Tabs/Spells");
        Look("Laser", "store-spell");
        game.Tap("Tabs/Gems");
        Look("GemsXL", "store-gems-locked");
        Look("RubiesS", "store-rubies-affordable");
        Look("FreeGems", "store-free-ready");
        // The panel is still open from the Look above.
        game.Tap("FreePanel/Buy");
        album.Take(game, "store-free-resting");

        game.Tap("ShopMenu/Switch");
        album.Take(game, "store-gifts-ready");
        game.Tap("GemBonus/Claim");
        album.Take(game, "store-gifts-resting");

        // The card must lie on the tab that is open at the time.
        void Look(string card, string picture)
        {
            game.Tap($"Shelf/{card}");
            album.Take(game, picture);
        }
    }
}
