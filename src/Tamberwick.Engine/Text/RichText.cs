using System.Globalization;
using System.Text;

namespace Tamberwick.Engine.Text;

/// <summary>A text with its colour and size tags taken out, and the look that they give each character.</summary>
internal sealed class RichText
{
    private readonly Stack<TextColor?> colors = new([null]);
    private readonly Stack<float> scales = new([1]);
    private readonly List<TextLook> looks = [];
    private readonly float baseSize;

    public RichText(string text, TextStyle style)
    {
        baseSize = style.Size;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var tagEnd = text[i] == '<' && !style.Literal ? text.IndexOf('>', i) : -1;
            if (tagEnd > 0 && Apply(text[(i + 1)..tagEnd]))
            {
                i = tagEnd;
                continue;
            }

            plain.Append(text[i]);
            looks.Add(new TextLook(colors.Peek(), scales.Peek()));
        }

        Plain = plain.ToString();
    }

    public string Plain { get; }

    public TextLook LookAt(int index) => looks[index];

    /// <summary>False for what is no tag of ours, which then shows as it is.</summary>
    private bool Apply(string tag)
    {
        switch (tag.ToLowerInvariant().Split('=', 2))
        {
            case ["color", var value] when TextColor.Parse(value.Trim('"')) is { } color:
                colors.Push(color);
                return true;
            case ["size", var value] when ParseScale(value.Trim('"')) is { } scale:
                scales.Push(scale);
                return true;

            // A closing tag may repeat its value, as in </color=green>.
            case ["/color", ..]:
                Close(colors);
                return true;
            case ["/size", ..]:
                Close(scales);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Reads "150%", "+8" or "40" as a share of the label's size, so that it shrinks with the rest.</summary>
    private float? ParseScale(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return null;

        var scale = value switch
        {
            [.., '%'] => number / 100,
            ['+' or '-', ..] => 1 + number / baseSize,
            _ => number / baseSize,
        };
        return scale > 0 && float.IsFinite(scale) ? scale : null;
    }

    private static void Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
            open.Pop();
    }
}

/// <summary>What tags made of a character: a colour in place of the label's, and a share of the label's size.</summary>
internal readonly record struct TextLook(TextColor? Color, float Scale);
