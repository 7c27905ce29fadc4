using System.Xml.Linq;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Animation;

/// <summary>A drawing whose groups are parts that move, each about the joint in its <c>data-pivot</c>.</summary>
/// <remarks>Every part but the legs rides on the body, if there is one, and all of them ride on the root.</remarks>
public sealed class Rig
{
    /// <summary>The name under which a clip moves the whole drawing about its origin.</summary>
    public const string Root = "root";

    public const string Body = "body";

    private static readonly AppLocal<Dictionary<(string, Palette?), Rig>> rigs = new(() => []);

    private readonly XElement drawing;

    private Rig(string art, Palette? palette)
    {
        File = Art.FileOf(art);
        drawing = Art.Read(art, palette);
        drawing.SetAttributeValue("data-pivot", "0 0");
        Bounds = new SvgSprite(File, drawing).Bounds;
        Parts = [.. drawing.Elements().Where(element => !IsDefinitions(element)).Select(PartOf)];
        BodyJoint = Parts.FirstOrDefault(part => part.Name == Body)?.Joint ?? Vector2.Zero;
    }

    public string File { get; }

    /// <summary>The extent of the unposed drawing around its origin, in UI units with y up.</summary>
    public Box Bounds { get; }

    /// <summary>From back to front.</summary>
    internal RigPart[] Parts { get; }

    internal Vector2 BodyJoint { get; }

    /// <summary>The one rig of a drawing in a palette.</summary>
    public static Rig Get(string art, Palette? palette = null) =>
        rigs.Value.TryGetValue((art, palette), out var rig) ? rig : rigs.Value[(art, palette)] = new Rig(art, palette);

    /// <summary>The choice that an attribute of the drawing's root names.</summary>
    public T Choice<T>(string attribute)
        where T : struct, Enum =>
        Enum.TryParse<T>(drawing.Attribute(attribute)?.Value, ignoreCase: true, out var choice)
            ? choice
            : throw new ContentException(File, attribute, $"expected one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>The number in an attribute of the drawing's root, or 0 without one.</summary>
    public float Number(string attribute) => SvgSprite.Numbers(File, drawing, attribute, 1)?[0] ?? 0;

    private static bool IsDefinitions(XElement element) => element.Name.LocalName == "defs";

    private RigPart PartOf(XElement group)
    {
        var at = SvgSprite.Numbers(File, group, "data-pivot", 2);
        if (at is null || group.Attribute("id")?.Value is not { } name)
            throw new ContentException(File, group.Name.LocalName, "expected a part with an id and a data-pivot");

        return new RigPart(name, new Vector2(at[0], -at[1]), new Lazy<Sprite>(() => CroppedSprite.Of(new SvgSprite(
            File, new XElement(drawing.Name, drawing.Attributes(), drawing.Elements().Where(IsDefinitions), group)))));
    }
}

/// <summary>A part of a rig. Its sprite is cut out when it is first drawn.</summary>
internal sealed record RigPart(string Name, Vector2 Joint, Lazy<Sprite> Sprite)
{
    public bool RidesOnBody { get; } = !Name.StartsWith("leg", StringComparison.Ordinal);
}
