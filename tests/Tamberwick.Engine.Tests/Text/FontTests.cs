/*
 * Checks that the fonts cover the needed scripts, that text falls back to a font which has its
 * letters, and that Thai marks stack. The drawing tests compare rendered pixels, using the layout
 * helpers of Sample.
 */
using System.Text;
using Tamberwick.Engine.Text;
using static Tamberwick.Engine.Tests.Text.Sample;

namespace Tamberwick.Engine.Tests.Text;

public sealed class FontTests
{
    [Fact]
    public void The_fonts_cover_every_language_and_own_up_to_what_they_lack()
    {
        const string letters = "éœçßẞäæøåłężźśćńąİığşñ¿ãõ«»„“’…–×\u00A0\u202F\nЁыъґєіїあア戦。전투กี่";

        Assert.All(letters.EnumerateRunes(), rune => Assert.True(Font.AnyHas(rune)));
        Assert.False(Font.AnyHas(new Rune('ش')));
    }

    [Fact]
    public void A_name_in_another_script_is_drawn_by_that_scripts_font()
    {
        (string Name, Font Font)[] names = [("Їжак", Font.Latin), ("たろう", Font.Japanese), ("민수", Font.Korean),
            ("น้ำ", Font.Thai)];

        foreach (var (name, own) in names)
        {
            // A font other than the name's own, so that the right letters can only come from the
            // fallback.
            var stranger = own == Font.Thai ? Font.Korean : Font.Thai;
            var pixels = TextLayout.Of(name, Style with { Font = stranger }, Roomy).Pixels();
            Assert.Equal(TextLayout.Of(name, Style with { Font = own }, Roomy).Pixels(), pixels);
            // No font has this letter, so equal pixels would mean that the name too was drawn as
            // missing letters.
            Assert.NotEqual(InBox(new string('ش', name.Length)).Pixels(), pixels);
        }
    }

    [Fact]
    public void A_thai_tone_mark_is_stacked_on_the_vowel_beneath_it()
    {
        static float Top(string text) => InBox("\n" + text).Pixels().Ink().Top;

        // Top grows downwards, so the two marks together must reach over 4 pixels higher than
        // either alone.
        Assert.True(Top("ที่") < Math.Min(Top("ที"), Top("ท่")) - 4);
        Assert.Equal(Measure("ท").Size, Measure("ที่").Size);
    }
}
