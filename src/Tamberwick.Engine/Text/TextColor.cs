using SkiaSharp;

namespace Tamberwick.Engine.Text;

/// <summary>A tag's colour. Named ones come in two shades, as no green reads on both dark and pale panels.</summary>
internal readonly record struct TextColor(SKColor Bright, SKColor Deep)
{
    public static TextColor? Parse(string value) => value.ToLowerInvariant() switch
    {
        "green" => new(0xFF7BE85A, 0xFF1B8030),
        "red" => new(0xFFFF7B72, 0xFFC92F35),
        "blue" => new(0xFF72C3FF, 0xFF2166C9),
        "yellow" => new(0xFFFFDD55, 0xFF946A00),
        "orange" => new(0xFFFFAB40, 0xFFB85400),
        "purple" => new(0xFFCBA2FF, 0xFF7740CC),
        "white" => Exactly(SKColors.White),
        "black" => Exactly(SKColors.Black),
        ['#', _, _, _] or ['#', _, _, _, _, _, _] => Hex(value[1..]),
        ['#', _, _, _, _, _, _, _, _] => Hex(value[7..] + value[1..7]), // Tags put alpha last, Skia first.
        _ => null,
    };

    /// <summary>The shade that suits the text around it: pale text stands on a dark ground.</summary>
    public SKColor Beside(SKColor text) => text.Red * 0.3f + text.Green * 0.6f + text.Blue * 0.1f > 140 ? Bright : Deep;

    private static TextColor? Hex(string digits) => SKColor.TryParse(digits, out var color) ? Exactly(color) : null;

    private static TextColor Exactly(SKColor color) => new(color, color);
}
