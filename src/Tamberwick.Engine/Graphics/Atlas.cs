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
            regions[(sprite, level, finish)] = region = Bake(sprite, MathF.ScaleB(pixelsPerUnit, level), finish);
        region.Page.LastUsed = frame;
        return region;
    }

    public void Dispose()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    private AtlasRegion Bake(Sprite sprite, float scale, Finish finish)
    {
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LargestSide));
        var (page, corner) = Allocate((int)size.X, (int)size.Y);
        var area = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        page.Paint(canvas =>
        {
            canvas.ClipRect(area);
            if (finish != Finish.Plain)
            {
                using var filter = new SKPaint { ColorFilter = finish == Finish.Grey ? grey : white };
                canvas.SaveLayer(area, filter);
            }

            canvas.Translate(corner.X, corner.Y);
            canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            Log.Guard(() => sprite.Paint(canvas));
        });
        return new AtlasRegion(page, new Box(corner, corner + size));
    }

    private (AtlasPage, Vector2) Allocate(int width, int height)
    {
        if (width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSize / 2)
        {
            pages.Add(new AtlasPage(width, height));
            return (pages[^1], Vector2.Zero);
        }

        if (open?.Allocate(width, height) is { } corner)
            return (open, corner);

        pages.Add(open = new AtlasPage(PageSize, PageSize));
        return Allocate(width, height);
    }

    private void Drop(AtlasPage page)
    {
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
}
