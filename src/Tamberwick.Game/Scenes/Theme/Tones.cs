namespace Tamberwick.Game.Scenes.Theme;

/// <summary>The colours that the widgets' drawings come in.</summary>
public static class Tones
{
    /// <summary>For actions.</summary>
    public static Palette Gold { get; } = Tone("#ffe07a", "#ffb02e", "#c9791a", "#fff0b8");

    /// <summary>For going on and for buying.</summary>
    public static Palette Green { get; } = Tone("#9be564", "#4fb848", "#2f8034", "#c9f5a4");

    /// <summary>For closing, selling and giving up; also melee.</summary>
    public static Palette Red { get; } = Tone("#ff9a76", "#d9534f", "#97302f", "#ffc2a8");

    /// <summary>For choices of second rank; also mages.</summary>
    public static Palette Violet { get; } = Tone("#a98be8", "#7a4fd0", "#52339a", "#cdb8fa");

    public static Palette Blue { get; } = Tone("#7cc6f2", "#3f7fe0", "#2d5cb0", "#b5e2fb");

    /// <summary>For panels, and for tabs that are not chosen.</summary>
    public static Palette Dusk { get; } = Tone("#524372", "#382d52", "#2a2140", "#6d5c94");

    public static Palette Paper { get; } = Tone("#fff8e8", "#fbe9c4", "#d9bd8a", "#ffffff");

    /// <summary>For drawings that are tinted afterwards.</summary>
    public static Palette White { get; } = Tone("#ffffff", "#e4e4e4", "#b0b0b0", "#ffffff");

    private static Palette Tone(string light, string main, string shade, string rim) =>
        new(("light", light), ("base", main), ("shade", shade), ("rim", rim));
}
