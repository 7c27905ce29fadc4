/*
 * Builds the camp scene with a table of three unit cards and a table of three spell cards under
 * one shared heading. The spell table starts hidden and is handed to the unit cards, which ties
 * the second pick to the first.
 */
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.FirstBuy;

/// <summary>Builds "FirstBuy", the camp in which a run begins with the pick of a unit and of a spell.</summary>
public static class FirstBuyScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var loader = SceneLoader(out var sceneChanging, startDelay: 0.3f);
        var heading = OfferCards.Heading(Text("", 50).Named("Choose").With(new Typewriter(), out var chooseText));
        // Built before the units, since their cards take this table as an argument.
        var spells = Pick("SpellPick", () => OfferCards.Offered(CardLooks.Spell(), sceneChanging), isUnit: false)
            .Hidden();
        var units = Pick("UnitPick", () => OfferCards.Offered(CardLooks.Unit(), sceneChanging, spells), isUnit: true);
        return [loader, Scenery("Camp"), Canvas.Create("FirstBuyCanvas", heading, units, spells)];

        // The card function is called three times, because each place needs an object of its own.
        // The table must hold its cards before GetAllInChildren collects them. Spells get an
        // entrance offset of 1100, units get 0.
        SceneObject Pick(string name, Func<SceneObject> card, bool isUnit)
        {
            var table = OfferCards.Table(name, card().Hidden(), card().Hidden(), card().Hidden());
            return table.With(new InitializeFirstBuyUI
            {
                cards = [.. table.GetAllInChildren<CardTake>()],
                chooseText = chooseText,
                isUnit = isUnit,
                entranceOffset = isUnit ? 0 : 1100,
            });
        }
    }
}
