using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Graphics;

/// <summary>The drawings in <c>content/art</c>, named by their path without the ending: "icons/Gold".</summary>
public static class Art
{
    private static readonly AppLocal<Dictionary<(string, Palette?), Sprite>> sprites = new(() => []);
    private static readonly AppLocal<ConcurrentQueue<(string, SvgSprite)>> prepared = new(() => new());
    private static readonly AppLocal<Task?> preparing = new(() => null);

    // A few, so that the frames being drawn meanwhile keep their pace.
    private static readonly int Readers = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>The one sprite of a drawing in a palette. Palettes are told apart by identity, so keep them.</summary>
    public static Sprite Get(string name, Palette? palette = null)
    {
        if (sprites.Value.TryGetValue((name, palette), out var sprite))
            return sprite;

        Adopt();
        return sprites.Value.TryGetValue((name, palette), out sprite)
            ? sprite
            : sprites.Value[(name, palette)] = new SvgSprite(FileOf(name), Read(name, palette));
    }

    /// <summary>
    /// Starts reading every drawing on a worker, once for each app, so that a scene's first frame has only to paint
    /// them. Reading them takes much longer than painting; a window calls this, while headless runs read on demand.
    /// Drawings that <paramref name="ahead"/> turns down are read when they are first asked for, and held only then.
    /// </summary>
    public static Task PrepareAll(Func<string, bool>? ahead = null)
    {
        if (preparing.Value is { } started)
            return started;

        var (content, ready) = (App.Current.Settings.Content, prepared.Value);
        var root = content.FullPath("art");
        var names = Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'))
                .Where(ahead ?? (_ => true))
                .Order(StringComparer.Ordinal)
                .ToArray()
            : [];
        return preparing.Value = Task.Factory.StartNew(
            () => Prepare(content, names, ready), CancellationToken.None, TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    public static string FileOf(string name) => $"art/{name}.svg";

    public static XElement Read(string name, Palette? palette = null) => Read(App.Current.Settings.Content, name, palette);

    private static XElement Read(ContentFolder content, string name, Palette? palette)
    {
        try
        {
            return XElement.Parse((palette ?? Palette.None).ApplyTo(content.ReadText(FileOf(name))));
        }
        catch (XmlException error)
        {
            throw new ContentException(FileOf(name), $"line {error.LineNumber}", error.Message);
        }
    }

    private static void Prepare(ContentFolder content, string[] names, ConcurrentQueue<(string, SvgSprite)> ready) =>
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Readers }, name =>
        {
            try
            {
                var sprite = new SvgSprite(FileOf(name), Read(content, name, null));
                sprite.Prepare();
                ready.Enqueue((name, sprite));
            }
            catch (Exception)
            {
                // Left to be read, and reported, when the game asks for it.
            }
        });

    // Drawings read ahead join only where the game has not read its own.
    private static void Adopt()
    {
        while (prepared.Value.TryDequeue(out var drawing))
            sprites.Value.TryAdd((drawing.Item1, null), drawing.Item2);
    }
}
