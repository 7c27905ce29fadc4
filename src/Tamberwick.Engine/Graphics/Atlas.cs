using System.Collections.Concurrent;
using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

internal enum Finish { Plain, Grey, Silhouette }

/// <summary>Where a baked sprite lies on a page, in pixels.</summary>
internal readonly record struct AtlasRegion(AtlasPage Page, Box Pixels);

/// <summary>
/// Bakes sprites into shared pages at the size they are drawn, so that a crowd is one draw call. In the foreground
/// a frame's new sprites are painted before it is drawn. In the background they are painted on workers, each into
/// pixels of its own, and shown once they have been copied onto their page, one page a frame, as every page
/// that changes is sent to the graphics card whole.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int PageSize = 2048;
    private const int LargestShared = 640;
    private const int LargestSide = 4096;
    private const long BudgetBytes = 96 << 20;

    // Enough to bake a new scene within a frame, while leaving a core or two to the rest of the machine.
    private static readonly int Painters = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    // Fewer in the background, where they share the machine with the frames being drawn meanwhile.
    private static readonly int BackgroundPainters = Math.Max(1, Painters / 2);

    // A bake may be enlarged by this much before one of twice the size takes over.
    private const float Stretch = 1.12f;

    // How many pages a frame may change, and so send to the graphics card again, when baking in the background.
    private const int PagesChangedInAFrame = 1;

    private static readonly SKColorFilter grey = SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0.45f, 0.1f, 0, 0.04f,
        0.25f, 0.45f, 0.1f, 0, 0.03f,
        0.25f, 0.45f, 0.1f, 0, 0.09f,
        0, 0, 0, 1, 0,
    ]);

    // White wherever the sprite is not nearly black, so that a coat leaves outlines and eyes as they are.
    private static readonly SKColorFilter white = SKColorFilter.CreateCompose(
        SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn),
        SKColorFilter.CreateCompose(SKColorFilter.CreateLumaColor(), SKColorFilter.CreateColorMatrix(
        [
            2, 2, 2, 0, -1,
            2, 2, 2, 0, -1,
            2, 2, 2, 0, -1,
            0, 0, 0, 1, 0,
        ])));

    private readonly GRContext? gpu;
    private readonly Dictionary<(Sprite, int Level, Finish), AtlasRegion> regions = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<Bake> unbaked = [];
    private readonly HashSet<AtlasRegion> painting = [];
    private readonly ConcurrentQueue<Painted> painted = new();
    private readonly List<Painted> waiting = [];
    private AtlasPage? open;
    private Task workers = Task.CompletedTask;
    private float pixelsPerUnit;
    private long frame;
    private bool texturesLetGo;

    /// <param name="gpu">The GPU that the pages are drawn with, if any, where they move once first drawn.</param>
    public Atlas(GRContext? gpu = null) => this.gpu = gpu;

    public void BeginFrame(float pixelsPerUiUnit)
    {
        frame++;
        if (pixelsPerUiUnit != pixelsPerUnit)
            Dispose();
        pixelsPerUnit = pixelsPerUiUnit;

        // Over the budget, the page that has gone longest undrawn goes, but never one with sprites still to paint: it
        // has not been drawn yet, and would go again in every frame, each time placed, painted and never shown.
        var bytes = 0L;
        foreach (var page in pages)
            bytes += page.Bytes;
        if (bytes > BudgetBytes
            && pages.Where(page => !page.IsPainting).MinBy(page => page.LastUsed) is { } stale
            && stale.LastUsed < frame - 1)
            Drop(stale);
        if (InBackground)
            CopyPainted();
    }

    /// <summary>Whether the sprites new from now on are painted in the background.</summary>
    public bool InBackground { get; set; }

    /// <summary>Whether sprites that have been asked for are still being painted, and are not shown yet.</summary>
    public bool IsBaking => painting.Count > 0;

    /// <summary>
    /// The sprite baked finely enough to be drawn at some pixels for each of its units, or false while it is painted
    /// in the background. Meanwhile a coarser or finer bake stands in, when there is one.
    /// </summary>
    public bool TryGet(Sprite sprite, float scale, Finish finish, out AtlasRegion region)
    {
        var level = Math.Clamp(MathF.ILogB(scale / pixelsPerUnit / Stretch) + 1, -2, 2);
        if (!regions.TryGetValue((sprite, level, finish), out region))
            regions[(sprite, level, finish)] = region = Place(sprite, MathF.ScaleB(pixelsPerUnit, level), finish);
        if (painting.Contains(region) && !TryStandIn(sprite, level, finish, out region))
            return false;

        region.Page.LastUsed = frame;
        return true;
    }

    /// <summary>Ends when the workers have painted all that was handed to them so far.</summary>
    public Task Workers => workers;

    /// <summary>Paints the sprites placed since the last call, side by side, as each has an area of its own.</summary>
    public void BakePlaced()
    {
        if (unbaked.Count == 0)
            return;

        if (InBackground)
        {
            PaintBehind();
            return;
        }

        foreach (var page in unbaked.Select(bake => bake.Region.Page).Distinct())
            page.ForgetImage();
        var failures = new Exception?[unbaked.Count];
        Parallel.For(0, unbaked.Count, new ParallelOptions { MaxDegreeOfParallelism = Painters }, i =>
        {
            try
            {
                Paint(unbaked[i]);
            }
            catch (Exception error)
            {
                failures[i] = error;
            }
            finally
            {
                unbaked[i].Region.Page.Painted();
            }
        });
        unbaked.Clear();

        // The log belongs to the app's own thread.
        foreach (var failure in failures)
        {
            if (failure is not null)
                Log.Exception(failure);
        }
    }

    /// <summary>
    /// Lets go of the pictures too large to share a page that this frame has not drawn. Such a picture, a level's field
    /// or a screen's backdrop, mostly belongs to one scene: in the first frame of a scene, this frees what the scene
    /// before it showed, rather than holding a page of several megabytes until the budget is reached.
    /// </summary>
    public void DropUndrawnAlone()
    {
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i] is { IsAlone: true, IsPainting: false } page && page.LastUsed < frame)
                Drop(page);
        }
    }

    /// <summary>
    /// Whether textures have been let go since the last call: those of pages that went, and those that sent sprites to
    /// pages on the GPU. Skia keeps them for reuse until they are purged, and with software OpenGL a page's texture is
    /// a page's worth of ordinary memory.
    /// </summary>
    public bool TakeTexturesLetGo()
    {
        var letGo = texturesLetGo;
        texturesLetGo = false;
        return letGo;
    }

    public void Dispose()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    private static void Paint(Bake bake)
    {
        var pixels = bake.Region.Pixels;
        using var canvas = bake.Region.Page.Canvas();
        Paint(bake, canvas, SKRect.Create(pixels.Min.X, pixels.Min.Y, pixels.Size.X, pixels.Size.Y));
    }

    private static void Paint(Bake bake, SKCanvas canvas, SKRect area)
    {
        var (sprite, finish, _) = bake;
        canvas.ClipRect(area);
        if (finish != Finish.Plain)
        {
            using var filter = new SKPaint { ColorFilter = finish == Finish.Grey ? grey : white };
            canvas.SaveLayer(area, filter);
        }

        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        sprite.Paint(canvas);
        canvas.RestoreToCount(1);
    }

    // Paints this frame's new sprites on workers, each into pixels of its own, so that no page is touched meanwhile.
    private void PaintBehind()
    {
        var bakes = unbaked.ToArray();
        unbaked.Clear();
        var done = painted;
        var options = new ParallelOptions { MaxDegreeOfParallelism = BackgroundPainters };
        var work = Task.Run(() => Parallel.ForEach(bakes, options, bake => done.Enqueue(PaintAlone(bake))));
        workers = workers.IsCompleted ? work : Task.WhenAll(workers, work);
    }

    private static Painted PaintAlone(Bake bake)
    {
        var size = bake.Region.Pixels.Size;
        var pixels = new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            pixels.Erase(SKColors.Transparent);
            using var canvas = new SKCanvas(pixels);
            Paint(bake, canvas, SKRect.Create(size.X, size.Y));
            return new Painted(bake.Region, pixels, null);
        }
        catch (Exception error)
        {
            pixels.Dispose();
            return new Painted(bake.Region, null, error);
        }
    }

    // What the workers have painted goes onto its pages, as many pages as a frame may change.
    private void CopyPainted()
    {
        while (painted.TryDequeue(out var next))
            waiting.Add(next);
        if (waiting.Count == 0)
            return;

        var changed = new HashSet<AtlasPage>();
        waiting.RemoveAll(done =>
        {
            var page = done.Region.Page;
            if (!painting.Contains(done.Region))
            {
                // Its page was dropped while it was painted.
                done.Pixels?.Dispose();
                return true;
            }

            if (!changed.Contains(page) && changed.Count == PagesChangedInAFrame)
                return false;

            if (changed.Add(page))
                page.ForgetImage();
            if (done.Pixels is { } pixels)
            {
                page.Take(pixels, done.Region.Pixels.Min, gpu);
                texturesLetGo |= page.IsOnGpu;
            }
            else
                Log.Exception(done.Failure!);
            painting.Remove(done.Region);
            page.Painted();
            return true;
        });
    }

    private bool TryStandIn(Sprite sprite, int level, Finish finish, out AtlasRegion region)
    {
        foreach (var other in (ReadOnlySpan<int>)[level - 1, level + 1, level - 2, level + 2, level - 3, level + 3])
        {
            if (regions.TryGetValue((sprite, other, finish), out region) && !painting.Contains(region))
                return true;
        }

        region = default;
        return false;
    }

    private AtlasRegion Place(Sprite sprite, float scale, Finish finish)
    {
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LargestSide));
        var (page, corner) = Allocate((int)size.X, (int)size.Y);
        var region = new AtlasRegion(page, new Box(corner, corner + size));
        unbaked.Add(new Bake(sprite, finish, region));
        page.Placed();
        if (InBackground)
            painting.Add(region);
        return region;
    }

    private (AtlasPage, Vector2) Allocate(int width, int height)
    {
        if (width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSize / 2)
        {
            pages.Add(new AtlasPage(width, height, alone: true));
            return (pages[^1], Vector2.Zero);
        }

        if (open?.Allocate(width, height) is { } corner)
            return (open, corner);

        pages.Add(open = new AtlasPage(PageSize, PageSize));
        return Allocate(width, height);
    }

    private void Drop(AtlasPage page)
    {
        unbaked.RemoveAll(bake => bake.Region.Page == page);
        painting.RemoveWhere(region => region.Page == page);
        foreach (var (key, region) in regions)
        {
            if (region.Page == page)
                regions.Remove(key);
        }

        if (open == page)
            open = null;
        pages.Remove(page);
        texturesLetGo |= page.IsOnGpu;
        page.Dispose();
    }

    private readonly record struct Bake(Sprite Sprite, Finish Finish, AtlasRegion Region);

    private sealed record Painted(AtlasRegion Region, SKBitmap? Pixels, Exception? Failure);
}
