/*
 * Builds the faces of the three reward cards that WinScreen uses as templates. Card lays out the
 * frame, Amount makes an icon with a number, and each public method adds the component that holds
 * the labels and both sides of the card. The labels start empty.
 */
using Tamberwick.Game.Progression.Results;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The win screen's cards of currency.</summary>
public static class RewardLooks
{
    private static Sprite Back => Art.Get("cards/SpellBack", Tones.Gold);

    public static SceneObject GemsAndRubies() => Collectable(
        new SceneObject("Heap", Icon("Ruby", 92).At(40, -8), Icon("Gem", 108).At(-34, 4)),
        Column("Amounts", 2, Amount("Gem", out var gems), Amount("Ruby", out var rubies)), gems, rubies);

    /// <summary>
    /// There is one amount on this card, so its label fills both number fields. Whatever is written
    /// last to either of them is what shows.
    /// </summary>
    public static SceneObject Rubies() =>
        Collectable(Icon("Ruby", 116), Amount("Ruby", out var rubies), rubies, rubies);

    /// <summary>
    /// Here the amount is the band in the middle and the text is the foot. A card from Collectable
    /// has them the other way round.
    /// </summary>
    public static SceneObject Challenge()
    {
        var front = Art.Get("cards/Spell", Tones.Green);
        var card = Card(front, Icon("Star", 116), Amount("Gem", out var gems),
            Text("", 28).Named("Challenge").Inked().Sized(208, 116).Exposing(out Label text), out var image);
        // Amount inks its number, so the white has to be set after it.
        gems.Color = Color.White;
        return card.With(new ChallengeCard
        {
            image = image,
            frontSide = front,
            backSide = Back,
            gemNumber = gems,
            challengeText = text,
        });
    }

    private static SceneObject Collectable(SceneObject picture, SceneObject amounts, Label gems, Label rubies)
    {
        var front = Art.Get("cards/Spell", Tones.Gold);
        return Card(front, picture, Text(TextId.uiReward, 28).OnOneLine().Sized(220, 42), amounts, out var image)
            .With(new CollectableCard
            {
                image = image,
                frontSide = front,
                backSide = Back,
                gemNumber = gems,
                rubyNumber = rubies,
            });
    }

    /// <summary>
    /// The exposed image is the card's own frame, not the picture on it, so a change from front to
    /// back changes the whole card. Picture, band and foot are its children and are not switched by
    /// that.
    /// </summary>
    private static SceneObject Card(
        Sprite front, SceneObject picture, SceneObject band, SceneObject foot, out Image image) =>
        Picture("Card", front, CardLooks.Width, CardLooks.Height).Exposing(out image)
            .Holding(picture.At(0, 82), band.At(0, -3), foot.At(0, -89));

    private static SceneObject Amount(string currency, out Label number) =>
        new SceneObject($"{currency}Amount").Sized(170, 54).Holding(
            Icon(currency, 46).Docked(Anchor.Left),
            Text("", 38).Inked().OnOneLine().Stretched(50, 0, 0, 0).Exposing(out number));
}
