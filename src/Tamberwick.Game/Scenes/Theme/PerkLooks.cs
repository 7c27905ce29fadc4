/*
 * Draws the blank perk card and gives its picture, icon, name and level badge to a PerkCard,
 * together with the sprites it can switch between. The badge sprites are made from palettes that
 * light a growing number of pips.
 */
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Progression.Perks;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>A blank perk card, as large as the other cards.</summary>
public static class PerkLooks
{
    /// <summary>
    /// The index is the number of lit pips, from 0 to PerkFile.Levels, hence the + 1. Entry 0 is an
    /// empty palette; entry 2 colours pip1 and pip2.
    /// </summary>
    private static readonly Palette[] badges =
    [
        .. Enumerable.Range(0, PerkFile.Levels + 1)
            .Select(lit => new Palette([.. Enumerable.Range(1, lit).Select(pip => ($"pip{pip}", "#ffcf4a"))])),
    ];

    /// <summary>
    /// Upgrade cards use the same drawing, so a change to it shows on both.
    /// </summary>
    public static Sprite Face(Palette tone) => Art.Get("cards/Upgrade", tone);

    /// <summary>
    /// The badge ends at 271 + 44 = 315, 15 units above the foot.
    /// </summary>
    public static SceneObject Card() => Picture("PerkCard", Face(Tones.Violet), CardLooks.Width, CardLooks.Height)
        .Exposing(out Image image)
        .Holding(
            Picture("Icon", null, 156, 156).Docked(Anchor.Top, 0, 25).Exposing(out Image icon),
            Text("", 28).Named("Name").Sized(CardLooks.Width - 24, 68).Docked(Anchor.Top, 0, 194)
                .Exposing(out Label name),
            Picture("Level", null, 200, 44).Docked(Anchor.Top, 0, 271).Exposing(out Image level))
        .With(new PerkCard
        {
            image = image,
            icon = icon,
            level = level,
            perkName = name,
            backSide = Art.Get("cards/UnitBack", Tones.Red),
            frontSide = Face(Tones.Violet),
            levelImages = [.. badges.Select(pips => Art.Get("cards/PerkLevel", pips))],
        });
}
