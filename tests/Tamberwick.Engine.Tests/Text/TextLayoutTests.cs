/*
 * Checks line breaking, shrinking, character counts and caching of text layouts. Widths come from
 * measuring a sample string rather than from fixed numbers, so the cases hold for whatever widths
 * the fonts have. Style stays at 40, while Shrinking may go down to 10.
 */
using Tamberwick.Engine.Text;
using static Tamberwick.Engine.Tests.Text.Sample;

namespace Tamberwick.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Shrinking = Style with { MinSize = 10 };

    /// <summary>
    /// The room is as wide as the second string and 500 high, so width alone decides. "Draw two  c"
    /// has no place for "cards", which moves down whole while the spaces at the break vanish.
    /// </summary>
    [Theory]
    [InlineData("Draw two  cards", "Draw two  c", "Draw two|cards")]
    [InlineData("One\r\n\ntwo", "Room enough", "One||two")]
    [InlineData("Ein Feuer-Magier", "Ein Feuer-Mag", "Ein Feuer-|Magier")]
    [InlineData("Tu as gagné !", "Tu as gagné", "Tu as|gagné !")]
    [InlineData("Costs 10\u00A0000", "Costs 10 0", "Costs|10\u00A0000")]
    [InlineData("공격력 증가합니다", "공격력 증가합", "공격력|증가합니다")]
    [InlineData("攻撃力が上がる。", "攻撃力が上がる", "攻撃力が上が|る。")]
    [InlineData("新しいカードを", "新しいカー", "新しい|カードを")]
    [InlineData("ผู้เล่นโจมตี", "ผู้เล่นโจ", "ผู้เล่น|โจมตี")]
    public void Lines_break_where_the_language_allows(string text, string room, string lines) =>
        Assert.Equal(lines.Split('|'), TextLayout.Of(text, Style, Measure(room).Size with { Y = 500 }).Lines);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_text_shrinks_no_further_than_it_must(bool wrap)
    {
        const string text = "Archers deal more damage to every enemy in their row";
        var style = Shrinking with { Wrap = wrap };

        var layout = TextLayout.Of(text, style, Roomy);

        Assert.True(layout.Fits);
        Assert.Equal(wrap, layout.Lines.Count() > 1);
        // Half a unit above the chosen size must already fail, which pins the result to within 0.5
        // of the largest size that fits.
        Assert.False(TextLayout.Of(text, style with { MinSize = layout.FontSize + 0.5f }, Roomy).Fits);
    }

    [Fact]
    public void A_long_word_is_split_only_when_shrinking_is_not_enough()
    {
        const string word = "Geschwindigkeitsbonus";

        Assert.Equal([word], TextLayout.Of(word, Shrinking, Roomy).Lines);

        // A minimum of 36 is too large for the word on one line, so it breaks in two, with no
        // hyphen added.
        var split = TextLayout.Of(word, Style with { MinSize = 36 }, Roomy);
        Assert.Equal((36, 2, word), (split.FontSize, split.Lines.Count(), string.Concat(split.Lines)));
    }

    /// <summary>
    /// The room holds seven of the eight characters. Equally wide characters need about 40 × 7 / 8
    /// = 35 to fit on one line, hence the range. At 0.6 of the width the text takes two lines
    /// anyway, and no single character is left over.
    /// </summary>
    [Fact]
    public void A_lone_last_character_is_pulled_up_by_a_slightly_smaller_size_where_the_text_may_shrink()
    {
        const string text = "敵をじわじわ削る";
        var room = Measure("敵をじわじわ削").Size with { Y = 500 };

        Assert.Equal(["敵をじわじわ削", "る"], TextLayout.Of(text, Style, room).Lines);
        var shrunk = TextLayout.Of(text, Shrinking, room);
        Assert.Equal([text], shrunk.Lines);
        Assert.InRange(shrunk.FontSize, 34, 39.5f);
        Assert.Equal(2, TextLayout.Of(text, Shrinking, room with { X = room.X * 0.6f }).Lines.Count());
    }

    /// <summary>
    /// The width is exactly the measured one, so any difference between measuring and fitting would
    /// show as a smaller size.
    /// </summary>
    [Theory]
    [InlineData("Fight now!")]
    [InlineData("バトル開始")]
    [InlineData("전투 시작")]
    [InlineData("เริ่มต่อสู้")]
    public void One_line_of_any_script_fits_a_low_box_of_its_measured_width(string text)
    {
        var layout = TextLayout.Of(text, Shrinking, Measure(text).Size with { Y = 46 });

        Assert.Equal((true, 40), (layout.Fits, layout.FontSize));
    }

    /// <summary>
    /// A base letter with its marks counts as one, and so does \r\n; tags count as nothing. A box
    /// of no size fits not even the empty text, and painting must merely not throw.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("<color=green>a b</color>\r\n", 4)]
    [InlineData("e\u0301ที่น้ำ", 3)]
    [InlineData("😀\0\u200B", 3)]
    public void Odd_texts_are_counted_as_a_reader_would_and_survive_a_box_of_no_size(string text, int length)
    {
        var layout = TextLayout.Of(text, Shrinking, Vector2.Zero);

        Assert.Equal((length, false), (layout.Length, layout.Fits));
        layout.Pixels();
    }

    [Fact]
    public void The_cache_keeps_a_text_in_use_and_forgets_the_rest()
    {
        var title = InBox("title");
        var stale = InBox("stale");

        // 5000 must exceed what the cache holds. Asking for the title after each new text keeps it
        // recent, while "stale" ages until it is dropped.
        for (var i = 0; i < 5000; i++)
        {
            InBox($"{i}");
            Assert.Same(title, InBox("title"));
        }

        Assert.NotSame(stale, InBox("stale"));
    }
}
