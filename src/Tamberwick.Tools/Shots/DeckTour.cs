/*
 * Photographs the unit tab and the spell tab of the deck menu in two separate games. NewPlayer
 * starts on the default record, while Collector has the record changed at the start so that
 * everything is unlocked. Both go from units to spells with SwitchTab.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Tools.Shots;

/// <summary>Both tabs of the deck menu, for a new player and for one who owns everything.</summary>
public sealed class DeckTour : Tour
{
    public override void Walk(Album album)
    {
        NewPlayer(album);
        Collector(album);
    }

    private static void NewPlayer(Album album)
    {
        using var game = album.Start();
        game.Tap("Navigation/Units");
        album.Take(game, "deck-units", settleSeconds: 1);
        game.Tap("Filters/Melee");
        game.Tap("Grid/Reaper");
        album.Take(game, "deck-store-unit");

        game.Tap("SwitchTab");
        game.Tap("Grid/Meteor");
        album.Take(game, "deck-spells-full");
        // Nothing but this tap on a slot lies between the two spell pictures, so they show the
        // deck before and after it.
        game.Tap("Slots/Slot2");
        album.Take(game, "deck-spells-room");
    }

    private static void Collector(Album album)
    {
        // The lists are filled from the enums themselves, so a new unit or spell is unlocked here
        // without a change to the tour.
        using var game = album.Start(new DriverOptions
        {
            Record = record => (record.unlockedUnits, record.unlockedSpells) =
                ([.. Enum.GetValues<UnitName>()], [.. Enum.GetValues<SpellName>()]),
        });
        game.Tap("Navigation/Units");
        game.Tap("Slots/Slot3");
        game.Tap("Grid/Druid");
        album.Take(game, "deck-all-units", settleSeconds: 1);
        game.Tap("SwitchTab");
        game.Tap("Grid/Lightning");
        album.Take(game, "deck-all-spells");
    }
}
