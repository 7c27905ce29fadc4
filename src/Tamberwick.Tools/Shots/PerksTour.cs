/*
 * Photographs the perk and power screens for three saves: a fresh one, one with some rubies at
 * power level 4, and one with the lot bought. Walk takes them in turn, and each step starts a game
 * of its own and disposes of it, so purchases made in Buying do not reach the Finished pictures.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Tools.Shots;

/// <summary>The perks and the power-level track, from a new player's to a finished one.</summary>
public sealed class PerksTour : Tour
{
    public override void Walk(Album album)
    {
        Locked(album);
        Buying(album);
        Finished(album);
    }

    private static void Locked(Album album)
    {
        using var game = album.Start();
        game.Tap("Navigation/Perks");
        album.Take(game, "perks-locked");
        game.Tap("ToPower");
        game.Tap("Step1/Stat/Card");
        album.Take(game, "power-locked");
    }

    private static void Buying(Album album)
    {
        // The record stands at power level 4, so the card of Step5 is the one to buy next.
        using var game = album.Start(new DriverOptions { Record = r => (r.rubies, r.powerLevel) = (420, 4) });
        game.Tap("Navigation/Power");
        game.Tap("Step5/Perk/Card");
        album.Take(game, "power-affordable");
        game.Tap("PowerPanel/Buy");
        album.Take(game, "power-bought", settleSeconds: 0.35);
        game.Tap("ToPerks");
        game.Tap("PerkPanel/Lifesteal");
        album.Take(game, "perks-affordable");
        game.Tap("PerkPanel/Buy");
        game.Tap("PerkPanel/Buy");
        album.Take(game, "perks-bought", settleSeconds: 0.3);
    }

    private static void Finished(Album album)
    {
        using var game = album.Start(new DriverOptions { Record = BuyEverything });
        game.Tap("Navigation/Perks");
        game.Tap("PerkPanel/RangeKnockback");
        album.Take(game, "perks-finished");
        game.Tap("ToPower");
        album.Take(game, "power-finished");
    }

    private static void BuyEverything(SaveGameData record)
    {
        var (perks, power) = (GameContent.Current.PerksFile, GameContent.Current.PowerFile);
        // Retired perks stay out of the record; the others get the full PerkFile.Levels.
        record.perks = perks.Where(entry => !entry.Retired).ToDictionary(entry => entry.Perk, _ => PerkFile.Levels);
        // The track ends after the steps of all its perks plus the plain ones: 5 perks of 3 steps
        // and 2 plain steps would give 17.
        record.powerLevel = power.PlainStepsAfter + power.Perks.Length * power.StepsPerPerk;
    }
}
