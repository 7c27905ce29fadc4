/*
 * Builds the tutorial popup: a picture of the field, a stack of pages over it and one button. Page
 * joins a caption to its actors, and Drag makes the moving actor, a held thing with a hand on it.
 * The pages go both into the popup and, in the same order, into TutorialLevel1, which answers the
 * button. LevelScene adds all this for the first campaign level and passes in the hand's object.
 */
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The first level's pages on how to play. Each acts out a drag on a small picture of the field.</summary>
public static class PlacementTutorial
{
    /// <summary>
    /// The picture and the actors of each page share this height, so the actors' positions are
    /// measured from the centre of the picture.
    /// </summary>
    private const float PictureY = 100;

    /// <summary>
    /// A point in fractions of the icon, about 0.38 across and 0.95 up. As the pivot, it is the tip
    /// of the finger that Drag places, not the middle of the hand.
    /// </summary>
    private static readonly Vector2 fingertip = new(49 / 128f, 1 - 6 / 128f);

    public static SceneObject Build(SceneObject hand)
    {
        // The first page starts shown and the others hidden. The positions tie the pages together:
        // the knights are dragged to (-120, -30), and there they stand on the next page. On the
        // last, the meteor starts at (420, -113), its place on the card at (420, -130) + (0, 17),
        // and ends at (85, 20), midway between goblin and skeleton.
        SceneObject[] pages =
        [
            Page(TextId.uiTutorialPlace,
                UnitCard().At(130, 20),
                Drag(UnitCard(), from: new(130, 10), to: new(-180, 0))),
            Page(TextId.uiTutorialMove,
                Pair("units/Archer").At(-360, -30),
                Drag(Pair("units/Knight"), from: new(-420, 90), to: new(-120, -30))).Hidden(),
            Page(TextId.uiTutorialSell,
                Pair("units/Knight").At(-120, -30),
                Drag(UnitCard(), from: new(130, 10), to: new(380, -40))).Hidden(),
            Page(TextId.uiTutorialFight,
                Pair("units/Archer").At(-380, 0),
                Pair("units/Knight").At(-160, 0),
                Pair("enemies/Goblin").At(40, 30).Scaled(-1, 1),
                Pair("enemies/Skeleton").At(130, 10).Scaled(-1, 1),
                Picture("SpellCard", Art.Get("cards/Bar", Tones.Blue), 110, 127).At(420, -130)
                    .Holding(Picture("spells/Meteor", 68, 68).At(0, 17)),
                Drag(Picture("spells/Meteor", 80, 80), from: new(420, -113), to: new(85, 20))).Hidden(),
        ];
        var popup = Popup("Tutorial", TextId.uiHowToPlay, 1160, 800, close: null,
            Picture("tutorial/Board", 1040, 440).At(0, PictureY).Exposing(out Image picture),
            Group("Pages", pages),
            TextButton("Okay", TextId.uiOkay, Tones.Green).Docked(Anchor.Bottom, 0, 34).As(out var okay));
        var tutorial = new TutorialLevel1
        {
            panels = pages,
            tutorialCanvas = popup,
            unitPlacementUI = hand,
            tutorialContent = picture,
            finalTutorialSprite = Art.Get("tutorial/Battle"),
        };
        okay.OnClick(tutorial.OkayButtonClick);
        return Group("TutorialLevel1", popup).With(tutorial);
    }

    private static SceneObject Page(TextId text, params IEnumerable<SceneObject> actors) =>
        Group("Page", new SceneObject("Actors", actors).At(0, PictureY), Text(text, 38).Sized(1040, 150).At(0, -185))
            .Fading();

    /// <summary>
    /// The held thing and the hand are children of the object that moves, so they travel as one.
    /// Both ends of the path are in the coordinates of the page's actors.
    /// </summary>
    private static SceneObject Drag(SceneObject held, Vector2 from, Vector2 to) =>
        new SceneObject("Drag", held, Icon("Hand", 110).Pivoted(fingertip).At(10, -16)).At(from.WithZ())
            .With(new TutorialPlacement { targetPosition = to, moveDuration = 1.3f });

    private static SceneObject UnitCard() =>
        Picture("UnitCard", Art.Get("cards/Unit", Tones.Red), CardLooks.Width, CardLooks.Height).Scaled(0.52f).Holding(
            Body("units/Knight", 1.35f).At(-8, -20),
            Picture("cards/Bodies2", 76, 76).Docked(Anchor.TopLeft, -12, -14),
            Icon("Damage", 60).At(-45, -112),
            Icon("Health", 60).At(45, -112));

    private static SceneObject Pair(string art) => new("Pair", Body(art, 0.8f).At(0, 5), Body(art, 0.8f).At(0, -50));

    /// <summary>
    /// A figure is sized in world units, so its scale is multiplied by the canvas units in one
    /// world unit. Without that it would be tiny beside the pictures.
    /// </summary>
    private static SceneObject Body(string art, float scale) =>
        new SceneObject("Body").Scaled(scale * Camera.UiUnitsPerWorldUnit).With(new Figure(Rig.Get(art)));
}
