namespace Tamberwick.Engine.Text;

/// <summary>How a text is set in its box.</summary>
/// <param name="Font">The font tried first.</param>
/// <param name="Size">The size used when the text fits.</param>
/// <param name="MinSize">How far the text may shrink to fit.</param>
/// <param name="Wrap">Whether lines may break where the text has no line feed.</param>
/// <param name="Literal">Whether tags show as they are, as they must in anything a player typed.</param>
/// <param name="Align">Where each line stands across the box.</param>
/// <param name="VerticalAlign">Where the lines stand down the box.</param>
public readonly record struct TextStyle(
    Font Font, float Size, float MinSize, bool Wrap, bool Literal, TextAlign Align, VerticalAlign VerticalAlign);

/// <summary>Where a line stands across its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Where a text stands down its box.</summary>
public enum VerticalAlign { Top, Middle, Bottom }
