/*
 * Draws the blank upgrade card and hands its picture, icon and name to an UpgradeCard, with one
 * back and four front sprites. The card's own picture has no sprite at first.
 */
using Tamberwick.Game.Preparation.Upgrades;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>A blank upgrade card, as large as the other cards. Its foot is left free for a price.</summary>
public static class UpgradeLooks
{
    /// <summary>
    /// The name ends at 194 + 68 = 262, which leaves 68 units for the price. The order of the tones
    /// fixes the indexes in frontSide, from blue at 0 to violet at 3.
    /// </summary>
    public static SceneObject Card() => Picture("UpgradeCard", null, CardLooks.Width, CardLooks.Height)
        .Exposing(out Image image)
        .Holding(Group("Face",
            Picture("Icon", null, 144, 144).Docked(Anchor.Top, 0, 30).Exposing(out Image icon),
            Text("", 28).Named("Name").Sized(CardLooks.Width - 24, 68).Docked(Anchor.Top, 0, 194).Exposing(out Label name)))
        .With(new UpgradeCard
        {
            image = image,
            icon = icon,
            upgradeName = name,
            backSide = Art.Get("cards/UnitBack", Tones.Gold),
            frontSide = [.. new[] { Tones.Blue, Tones.Green, Tones.Red, Tones.Violet }.Select(Face)],
        });

    private static Sprite Face(Palette tone) => Art.Get("cards/Upgrade", tone);
}
