/*
 * Gives the text tests one style, one box and a way from text to pixels. Measure lays out without
 * bounds, InBox within 300 by 120, and Pixels paints a layout on a bitmap of that box. Ink turns
 * pixel indexes back into columns and rows, and needs at least one pixel with alpha above 64.
 */
using SkiaSharp;
using Tamberwick.Engine.Text;

namespace Tamberwick.Engine.Tests.Text;

/// <summary>Lays texts out and paints them into pixels.</summary>
internal static class Sample
{
    /// <summary>
    /// Size and MinSize are both 40, so nothing shrinks until a test lowers MinSize.
    /// </summary>
    public static readonly TextStyle Style = new(Font.Latin, 40, 40, true, false, TextAlign.Left, VerticalAlign.Top);
    public static readonly Vector2 Roomy = new(300, 120);

    public static TextLayout Measure(string text) => TextLayout.Of(text, Style, Vector2.PositiveInfinity);

    public static TextLayout InBox(string text) => TextLayout.Of(text, Style, Roomy);

    public static SKColor[] Pixels(
        this TextLayout layout, SKColor? color = null, float outline = 0, int visible = int.MaxValue)
    {
        using var bitmap = new SKBitmap((int)Roomy.X, (int)Roomy.Y);
        using var canvas = new SKCanvas(bitmap);
        // Starts from full transparency, so alpha alone tells painted pixels from the ground.
        canvas.Clear();
        layout.Paint(canvas, color ?? SKColors.White, SKColors.Black, outline, visible);
        return bitmap.Pixels;
    }

    /// <summary>The rectangle around everything that was painted.</summary>
    public static SKRect Ink(this SKColor[] pixels) => pixels.Index()
        .Where(pixel => pixel.Item.Alpha > 64)
        .Select(pixel => SKRect.Create(pixel.Index % (int)Roomy.X, pixel.Index / (int)Roomy.X, 1, 1))
        .Aggregate(SKRect.Union);
}
