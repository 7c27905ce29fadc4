using System.Text.RegularExpressions;

namespace Tamberwick.Engine.Graphics;

/// <summary>Colours for the places where a drawing says <c>var(--name, default)</c>.</summary>
public sealed partial class Palette(params (string Name, string Color)[] colors)
{
    /// <summary>Leaves every default as it is.</summary>
    public static Palette None { get; } = new();

    internal string ApplyTo(string svg) => Variable().Replace(svg, match =>
        colors.FirstOrDefault(color => color.Name == match.Groups[1].Value).Color ?? match.Groups[2].Value);

    [GeneratedRegex(@"var\(--(\w+),\s*([^)]+)\)")]
    private static partial Regex Variable();
}
