using System.Xml;
using System.Xml.Linq;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Graphics;

/// <summary>The drawings in <c>content/art</c>, named by their path without the ending: "icons/Gold".</summary>
public static class Art
{
    private static readonly AppLocal<Dictionary<(string, Palette?), Sprite>> sprites = new(() => []);

    /// <summary>The one sprite of a drawing in a palette. Palettes are told apart by identity, so keep them.</summary>
    public static Sprite Get(string name, Palette? palette = null) =>
        sprites.Value.TryGetValue((name, palette), out var sprite)
            ? sprite
            : sprites.Value[(name, palette)] = new SvgSprite(FileOf(name), Read(name, palette));

    public static string FileOf(string name) => $"art/{name}.svg";

    public static XElement Read(string name, Palette? palette = null)
    {
        try
        {
            return XElement.Parse((palette ?? Palette.None).ApplyTo(App.Current.Settings.Content.ReadText(FileOf(name))));
        }
        catch (XmlException error)
        {
            throw new ContentException(FileOf(name), $"line {error.LineNumber}", error.Message);
        }
    }
}
