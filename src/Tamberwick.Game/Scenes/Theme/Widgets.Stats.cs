/*
 * Builds a column of four stat rows and gathers their fill images in a StatBars, through which the
 * caller reaches the bars.
 */
using Tamberwick.Game.Preparation.Deck;

namespace Tamberwick.Game.Scenes.Theme;

// A hero's stats as bars.
public static partial class Widgets
{
    /// <summary>Four named bars, one below the other, 224 units high. They want a dark ground.</summary>
    public static SceneObject StatList(float width, out StatBars bars)
    {
        // Four rows of 50 and three gaps of 8 make the 224 units.
        var list = Column("Stats", 8,
            StatRow("Damage", TextId.uiStatDamage, Tones.Gold, width, out var damage),
            StatRow("Health", TextId.uiStatHealth, Tones.Red, width, out var health),
            StatRow("Range", TextId.uiStatRange, Tones.Green, width, out var range),
            StatRow("Rate", TextId.uiStatRate, Tones.Blue, width, out var rate));
        // The four arguments are all images, so the compiler would not notice two in the wrong
        // order.
        bars = new StatBars(damage, health, range, rate);
        return list;
    }

    /// <summary>
    /// The bar takes the right half. At a width of 300 it is 150 wide, and the name runs from 54 to
    /// 144.
    /// </summary>
    private static SceneObject StatRow(string icon, TextId name, Palette tone, float width, out Image fill) =>
        new SceneObject(icon).Sized(width, 50).Holding(
            Icon(icon, 44).Docked(Anchor.Left),
            Text(name, 26).Tinted(Colors.Lilac).AlignedLeft().Stretched(54, -3, width * 0.5f + 6, -3),
            FillBar("Bar", out fill, tone).Sized(width * 0.5f, 32).Docked(Anchor.Right));
}
