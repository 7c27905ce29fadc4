using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

internal enum Finish { Plain, Grey, Silhouette }

/// <summary>Where a baked sprite lies on a page, in pixels.</summary>
internal readonly record struct AtlasRegion(AtlasPage Page, Box Pixels);

/// <summary>Bakes sprites into shared pages at the size they are drawn, so that a crowd is one draw call.</summary>
internal sealed class Atlas : IDisposable
{
    private const int PageSize = 2048;
    private const int LargestShared = 640;
    private const int LargestSide = 4096;
    private const long BudgetBytes = 96 << 20;

    // Enough to bake a new scene within a frame, while leaving a core or two to the rest of the machine.
    private static readonly int Painters = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    // A bake may be enlarged by this much before one of twice the size takes over.
    private const float Stretch = 1.12f;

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

    private readonly Dictionary<(Sprite, int Level, Finish), AtlasRegion> regions = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<Bake> unbaked = [];
    private AtlasPage? open;
    private float pixelsPerUnit;
    private long frame;

    public void BeginFrame(float pixelsPerUiUnit)
    {
        frame++;
        if (pixelsPerUiUnit != pixelsPerUnit)
            Dispose();
        pixelsPerUnit = pixelsPerUiUnit;

        var bytes = 0L;
        foreach (var page in pages)
            bytes += page.Bytes;
        if (bytes > BudgetBytes && pages.MinBy(page => page.LastUsed) is { } stale && stale.LastUsed < frame - 1)
            Drop(stale);
    }

    /// <summary>The sprite baked finely enough to be drawn at some pixels for each of its units.</summary>
    public AtlasRegion Get(Sprite sprite, float scale, Finish finish)
    {
        var level = Math.Clamp(MathF.ILogB(scale / pixelsPerUnit / Stretch) + 1, -2, 2);
        if (!regions.TryGetValue((sprite, level, finish), out var region))
            regions[(sprite, level, finish)] = region = Place(sprite, MathF.ScaleB(pixelsPerUnit, level), finish);
        region.Page.LastUsed = frame;
        return region;
    }

    /// <summary>Whether sprites have been placed that are yet to be painted.</summary>
    public bool HasPlaced => unbaked.Count > 0;

    /// <summary>Paints the sprites placed since the last call, side by side, as each has an area of its own.</summary>
    public void BakePlaced()
    {
        if (unbaked.Count == 0)
            return;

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

    public void Dispose()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    private static void Paint(Bake bake)
    {
        var (sprite, finish, (page, pixels)) = bake;
        var area = SKRect.Create(pixels.Min.X, pixels.Min.Y, pixels.Size.X, pixels.Size.Y);
        using var canvas = page.Canvas();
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

    private AtlasRegion Place(Sprite sprite, float scale, Finish finish)
    {
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LargestSide));
        var (page, corner) = Allocate((int)size.X, (int)size.Y);
        var region = new AtlasRegion(page, new Box(corner, corner + size));
        unbaked.Add(new Bake(sprite, finish, region));
        page.Placed();
        return region;
    }

    private (AtlasPage, Vector2) Allocate(int width, int height)
    {
        if (width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSize / 2)
        {
            pages.Add(new AtlasPage(width, height));
            pages[^1].Seal();
            return (pages[^1], Vector2.Zero);
        }

        if (open?.Allocate(width, height) is { } corner)
            return (open, corner);

        open?.Seal();
        pages.Add(open = new AtlasPage(PageSize, PageSize));
        return Allocate(width, height);
    }

    private void Drop(AtlasPage page)
    {
        unbaked.RemoveAll(bake => bake.Region.Page == page);
        foreach (var (key, region) in regions)
        {
            if (region.Page == page)
                regions.Remove(key);
        }

        if (open == page)
            open = null;
        pages.Remove(page);
        page.Dispose();
    }

    private readonly record struct Bake(Sprite Sprite, Finish Finish, AtlasRegion Region);
}
