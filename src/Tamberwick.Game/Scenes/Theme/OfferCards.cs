using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Cards;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>What the first pick and the offer after a wave both show.</summary>
public static class OfferCards
{
    public static SceneObject Heading(SceneObject text) => Ribbon(text, 860).Scaled(1.15f).At(0, 330);

    /// <summary>Holds the cards, and shows them larger than life.</summary>
    public static SceneObject Table(string name, params IEnumerable<SceneObject> cards) =>
        new SceneObject(name, cards).Sized(0, 0).Scaled(1.5f).At(0, -30);

    /// <summary>Makes a blank card one that turns face up and can be taken.</summary>
    public static SceneObject Offered(SceneObject blank, SceneChanging sceneChanging, SceneObject? spellList = null) =>
        blank.Named("Card").Exposing(out BaseCard card)
            .Clickable(greyWhenOff: false).Exposing(out Button button)
            .With(new Feedback(Sparkles(12, 9)), out var sparkles)
            .With(new CardRotate { card = card, waitForRotation = 0.4f, rotationDuration = 0.11f, feedback = sparkles },
                out var flip)
            .With(new CardTake
            {
                card = card,
                flip = flip,
                button = button,
                sceneChanging = sceneChanging,
                spellList = spellList,
            });
}
