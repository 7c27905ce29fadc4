namespace Tamberwick.Game.Scenes.Theme;

/// <summary>The theme's flat colours.</summary>
public static class Colors
{
    /// <summary>Outlines, and text on paper.</summary>
    public static Color Ink => Color.Hex(0x2a1f33);

    public static Color Cream => Color.Hex(0xfff4dc);
    public static Color Gold => Color.Hex(0xffd84d);

    /// <summary>Text of second rank on violet.</summary>
    public static Color Lilac => Color.Hex(0xcdbff0);

    /// <summary>What lies over the screen behind a popup.</summary>
    public static Color Shade => Color.Hex(0x160f22).WithAlpha(0.74f);
}
