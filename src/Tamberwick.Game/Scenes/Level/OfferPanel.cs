/*
 * Builds the hidden shade with its heading and card row, and gives them to one
 * InitializeRandomUnitUI along with the spell bar. That component sits on the outer group, so it
 * does not go off with the shade. The two card templates hold functions, so no card is built here.
 */
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The three cards after a cleared wave.</summary>
public static class OfferPanel
{
    public static SceneObject Build(LevelScene scene, SceneObject spellBar) =>
        Group("OfferPanel",
            Shade("Offer").Fading(0.25f).Hidden().As(out var offer).Holding(
                Rays(1300).Faded(0.35f).At(0, -30),
                OfferCards.Heading(Text(TextId.uiChooseCard, 50)),
                OfferCards.Table("Cards").As(out var cards)))
        .With(new InitializeRandomUnitUI
        {
            darkBackground = offer,
            cardRow = cards,
            spellsUI = spellBar,
            unitCardPrefab = new("Card", () => OfferCards.Offered(CardLooks.Unit(), scene.SceneChanging)),
            spellCardPrefab = new("Card", () => OfferCards.Offered(CardLooks.Spell(), scene.SceneChanging)),
        });
}
