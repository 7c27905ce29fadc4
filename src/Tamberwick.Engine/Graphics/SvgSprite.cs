using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Graphics;

/// <summary>A sprite from an SVG drawing, whose root may carry <c>data-pivot</c> and <c>data-slice</c>.</summary>
public sealed class SvgSprite : Sprite
{
    private readonly Lazy<SKPicture?> parsed;

    public SvgSprite(string file, XElement drawing)
        : base(file)
    {
        parsed = new(() => Parse(drawing));
        var box = Numbers(file, drawing, "viewBox", 4) ?? throw new ContentException(file, "svg", "expected a viewBox");
        var pivot = Numbers(file, drawing, "data-pivot", 2) ?? [box[0] + box[2] / 2, box[1] + box[3] / 2];
        var corner = new Vector2(box[0] - pivot[0], pivot[1] - box[1] - box[3]);
        Bounds = new Box(corner, corner + new Vector2(box[2], box[3]));
        Slice = Numbers(file, drawing, "data-slice", 4) is { } edges ? new(edges[0], edges[1], edges[2], edges[3]) : null;
    }

    public override Box Bounds { get; }

    public override Slice? Slice { get; }

    /// <summary>The numbers of an attribute, or null when the element has none of that name.</summary>
    public static float[]? Numbers(string file, XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is not { Value: var text })
            return null;

        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(file, attribute, $"expected {count} numbers, found \"{text}\"");
    }

    // Several bakes of one drawing may be painted at once, and they share its parse.
    protected internal override void Paint(SKCanvas canvas) =>
        canvas.DrawPicture(parsed.Value ?? throw new ContentException(Name, "", "the drawing cannot be read"));

    /// <summary>Reads the drawing now rather than when it is first baked. Any thread may call it.</summary>
    public void Prepare() => _ = parsed.Value;

    // Only the recorded picture is kept: the reader's model of a drawing weighs many times more.
    private SKPicture? Parse(XElement drawing)
    {
        var sized = new XElement(drawing);
        sized.SetAttributeValue("width", Size.X);
        sized.SetAttributeValue("height", Size.Y);
        using var svg = new SKSvg();
        if (svg.FromSvg(sized.ToString(SaveOptions.DisableFormatting)) is not { } picture)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
