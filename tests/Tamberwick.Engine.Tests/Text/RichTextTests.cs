/*
 * Checks how markup in a text turns into shown characters, colours and sizes. The tests read
 * PlainText and Size from a layout, or paint it through Sample and inspect the pixels. Luminance
 * and Linear serve the contrast check alone.
 */
using SkiaSharp;
using Tamberwick.Engine.Text;
using static Tamberwick.Engine.Tests.Text.Sample;

namespace Tamberwick.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<color=green>+5%</color=green> speed", "+5% speed")]
    [InlineData("a</color></size>b", "ab")]
    [InlineData("1 < <COLOR=\"Red\">2</color> > 0", "1 < 2 > 0")]
    [InlineData("<wave>a</wave><>", "<wave>a</wave><>")]
    [InlineData("<color=mauve><color=#12345z><color=", "<color=mauve><color=#12345z><color=")]
    [InlineData("<size=><size=0><size=NaN>", "<size=><size=0><size=NaN>")]
    public void Known_tags_vanish_and_anything_else_shows(string text, string shown)
    {
        Assert.Equal(shown, Measure(text).PlainText);
        // With Literal set, the same input must come back unchanged, known tags included.
        Assert.Equal(text, TextLayout.Of(text, Style with { Literal = true }, Roomy).PlainText);
    }

    /// <summary>
    /// A closing tag returns to the enclosing colour: in the last case green ends and the second H
    /// is blue. Eight digits carry alpha last, so #00ff00ff is opaque green.
    /// </summary>
    [Theory]
    [InlineData("<color=#FEB238>H H", 0xFFFEB238, 0xFFFEB238)]
    [InlineData("<color=#f00>H</color=#f00> H", 0xFFFF0000, 0xFFFFFFFF)]
    [InlineData("<color=#00f><color=#00ff00ff>H</color> H", 0xFF00FF00, 0xFF0000FF)]
    public void A_colour_lasts_until_it_is_closed(string text, uint first, uint last)
    {
        // Pixels run row by row from the top left, so the first solid one belongs to the first H
        // and the last to the second.
        var solid = InBox(text).Pixels().Where(pixel => pixel.Alpha == 255).ToArray();

        Assert.Equal((new SKColor(first), new SKColor(last)), (solid[0], solid[^1]));
    }

    [Theory]
    [InlineData(0xFFFFFFFF, 0xFF3B3056)]
    [InlineData(0xFF2A1F33, 0xFFFFF4DC)]
    public void Green_reads_well_on_the_ground_that_the_labels_colour_was_chosen_for(uint label, uint ground)
    {
        var green = InBox("<color=green>H").Pixels(label).First(pixel => pixel.Alpha == 255);

        // Contrast is lighter over darker, each raised by 0.05, which gives 21 for white on black.
        double[] both = [Luminance(green) + 0.05, Luminance(ground) + 0.05];
        Assert.InRange(both.Max() / both.Min(), 4.5, 21);
        Assert.True(green.Green > green.Red && green.Green > green.Blue);
    }

    /// <summary>
    /// From a base of 40 each tag arrives at 60, so the widths add up to 1.5 + 1 = 2.5 letters.
    /// </summary>
    [Theory]
    [InlineData("150%")]
    [InlineData("60")]
    [InlineData("+20")]
    public void A_size_tag_grows_its_letters_and_their_line(string size)
    {
        var plain = Measure("H").Size;
        var mixed = Measure($"<size={size}>H</size>H").Size;

        Assert.Equal(plain.X * 2.5f, mixed.X, 0.1f);
        Assert.Equal(plain.Y * 1.5f, mixed.Y, 0.1f);
    }

    private static double Luminance(SKColor color) =>
        0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue);

    private static double Linear(byte channel) => Math.Pow(channel / 255.0, 2.2);
}
