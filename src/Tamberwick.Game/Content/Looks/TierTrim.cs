namespace Tamberwick.Game.Content.Looks;

/// <summary>The colours in which a hero wears its tier.</summary>
public static class TierTrim
{
    private static readonly Palette[] palettes =
    [
        Palette.None, // Leather is what the figures are drawn in.
        Trim("#7b8496", "#535a6e"), // Iron
        Trim("#dcefff", "#8fb4dc"), // Steel
        Trim("#ffcf3a", "#de8f1c"), // Gold
        Trim("#62ffee", "#c65cff"), // Radiant
    ];

    /// <summary>The trim of a tier counted from 1.</summary>
    public static Palette Of(int tier) => palettes[Math.Clamp(tier, 1, palettes.Length) - 1];

    private static Palette Trim(string trim, string shade) => new(("trim", trim), ("trimShade", shade));
}
