/*
 * Checks what a layout paints: position, outline, fading, partial display, allocation and use from
 * several threads. Each test paints through Sample.Pixels or straight onto a canvas, then compares
 * pixels or their bounds. Painting the same layout twice with different arguments is the usual way
 * to isolate one effect.
 */
using SkiaSharp;
using Tamberwick.Engine.Text;
using static Tamberwick.Engine.Tests.Text.Sample;

namespace Tamberwick.Engine.Tests.Text;

public sealed class TextPaintingTests
{
    private static readonly TextStyle Centred =
        Style with { Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle };

    /// <summary>
    /// The values mirror each other in the 300 by 120 box: 15 and 285, 23 and 97. The trailing
    /// space must not push the H away from the centre or the right edge.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 15, 23)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 150, 60)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 285, 97)]
    public void A_capital_stands_where_it_is_aligned(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        var ink = TextLayout.Of("H ", Style with { Align = align, VerticalAlign = vertical }, Roomy).Pixels().Ink();

        Assert.Equal(x, ink.MidX, 1f);
        Assert.Equal(y, ink.MidY, 1f);
    }

    [Fact]
    public void The_outline_surrounds_the_letters_without_covering_them()
    {
        var layout = TextLayout.Of("H<color=red>H", Centred, Roomy);
        var bare = layout.Pixels();
        var outlined = layout.Pixels(outline: 8);

        Assert.Equal(bare.Ink().Left - 8, outlined.Ink().Left, 1f);
        Assert.Equal(bare.Ink().Bottom + 8, outlined.Ink().Bottom, 1f);
        // The second H has its own colour, so this also fails if its outline is painted over the
        // first letter.
        Assert.DoesNotContain(bare.Zip(outlined), pair => pair.First.Alpha == 255 && pair.First != pair.Second);
    }

    [Fact]
    public void Fading_takes_tagged_colours_and_the_outline_along()
    {
        var pixels = InBox("<color=green>H").Pixels(SKColors.White.WithAlpha(50), outline: 4);

        // Letter over outline, both at alpha 50, blends to about 50 + 50 × 205 / 255 = 90. A part
        // that ignored the fade would come near 255.
        Assert.InRange(pixels.Max(pixel => pixel.Alpha), 50, 100);
    }

    [Fact]
    public void The_typewriter_adds_letters_without_moving_those_it_has_shown()
    {
        var layout = TextLayout.Of("HO<color=red>HH</color>\nที่น้ำ", Centred, Roomy);
        var whole = layout.Pixels();

        var inked = Enumerable.Range(0, layout.Length + 1).Select(visible =>
        {
            var part = layout.Pixels(visible: visible);
            // No pixel may be stronger than in the whole text, which would happen if centring used
            // just the visible part.
            Assert.DoesNotContain(part.Zip(whole), pair => pair.First.Alpha > pair.Second.Alpha);
            return part.Count(pixel => pixel.Alpha > 0);
        }).ToArray();

        Assert.Equal((0, whole.Count(pixel => pixel.Alpha > 0)), (inked[0], inked[^1]));
        // The seven steps are H, O, H, H, the line break and two Thai clusters. The break adds no
        // ink, hence the single false.
        Assert.Equal([true, true, true, true, false, true, true], inked.Zip(inked[1..], (was, now) => now > was));
    }

    [Fact]
    public void Painting_a_layout_again_makes_no_garbage()
    {
        using var bitmap = new SKBitmap(300, 120);
        using var canvas = new SKCanvas(bitmap);
        var layout = InBox("Gold <color=green>+15 金");
        void Paint() => layout.Paint(canvas, SKColors.White, SKColors.Black, 3, 7);
        // The first painting may fill caches; the second is the one measured. The limit of 7
        // characters ends inside the green run, after "+1".
        Paint();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Paint();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Threads_lay_out_and_paint_side_by_side()
    {
        // With 16 texts for 96 paintings, threads ask for the same cached layouts at once, while
        // colour and outline vary with i.
        static SKColor[] Paint(int i) =>
            InBox($"{i % 16} ผู้เล่นโจมตี攻撃力が上がる").Pixels(new SKColor((byte)i, 0, 0), outline: i % 3);

        var together = new SKColor[96][];
        Parallel.For(0, together.Length, i => together[i] = Paint(i));

        // Paints again one after another as the reference.
        Assert.All(together, (pixels, i) => Assert.True(pixels.SequenceEqual(Paint(i))));
    }
}
