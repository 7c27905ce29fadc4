/*
 * Enters a level at wave 4, opens the shop with 120 gold, and photographs it before and after some
 * purchases.
 */
using Tamberwick.Game.Battle;

namespace Tamberwick.Tools.Shots;

/// <summary>The shop between waves.</summary>
public sealed class UpgradesTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start();
        game.EnterLevel(1, wave: 4);
        // Set before the shop opens, so that its offers are drawn with this chance.
        GameData.shopDiscountProbability = 40;
        game.EnterShop(gold: 120);
        album.Take(game, "upgrades");

        game.Tap("Unique/UpgradeCard");
        game.Tap("UnitCap");
        game.Tap("Reroll");
        game.Press("UnitTier");
        album.Take(game, "upgrades-bought-and-held", settleSeconds: 1);
    }
}
