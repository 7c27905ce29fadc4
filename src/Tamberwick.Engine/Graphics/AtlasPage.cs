using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>One texture of the atlas, filled in shelves of similar height.</summary>
internal sealed class AtlasPage : IDisposable
{
    // Keeps a neighbour's pixels out of a sprite's smoothed edge.
    private const int Gap = 2;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly SKPaint brush = new();
    private readonly SKImageInfo info;
    private SKBitmap? pixels;
    private bool pixelsLetGo;
    private SKImage? image;
    private int unpainted;

    /// <param name="alone">Whether the page holds one picture only, too large to share a page.</param>
    public AtlasPage(int width, int height, bool alone = false)
    {
        IsAlone = alone;
        info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

        // Several painters may share a page at once. A page of one picture has one painter, and gets its pixels when
        // they are first wanted: a picture painted apart hands over its own.
        if (!alone)
            pixels = Blank(info);
    }

    public long LastUsed { get; set; }

    public int Bytes => info.BytesSize;

    /// <summary>Whether the page holds one picture only, too large to share a page.</summary>
    public bool IsAlone { get; }

    /// <summary>Whether the page is on the graphics card as a texture.</summary>
    public bool HasTexture => image is { IsTextureBacked: true };

    /// <summary>Whether the page is full, so that nothing more will be painted on it.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>
    /// A paint that samples the page as it is now. Given a GPU, the page is a texture there until it changes again,
    /// and a sealed page with nothing left to paint lets its own pixels go: it would otherwise be held twice, once by
    /// the page and once by the driver. Without one, as for a picture taken without a window, the page is drawn from
    /// its pixels.
    /// </summary>
    public SKPaint BrushOn(GRContext? gpu)
    {
        if (gpu is not null && image is { IsTextureBacked: false })
            ForgetImage();
        if (image is null)
            Show(Image(gpu));
        if (image!.IsTextureBacked && IsSealed && !IsPainting)
        {
            pixels?.Dispose();
            (pixels, pixelsLetGo) = (null, true);
        }

        return brush;
    }

    /// <summary>Whether sprites placed on the page are still to be painted.</summary>
    public bool IsPainting => Volatile.Read(ref unpainted) > 0;

    /// <summary>Tells the page that it is full.</summary>
    public void Seal() => IsSealed = true;

    /// <summary>Counts a sprite placed on the page, which keeps its pixels until the sprite has been painted.</summary>
    public void Placed() => Interlocked.Increment(ref unpainted);

    /// <summary>Counts a placed sprite as painted, or as given up.</summary>
    public void Painted() => Interlocked.Decrement(ref unpainted);

    /// <summary>The top left corner of a free area, or null when the page has none of that size.</summary>
    public Vector2? Allocate(int width, int height)
    {
        (width, height) = (width + Gap, height + Gap);
        var index = shelves.FindIndex(shelf =>
            height <= shelf.Height && shelf.Height <= height * 1.3f + 8 && shelf.Used + width <= info.Width);
        if (index < 0)
        {
            var top = shelves.Count > 0 ? shelves[^1].Top + shelves[^1].Height : Gap;
            if (top + height > info.Height)
                return null;
            index = shelves.Count;
            shelves.Add((top, height, Gap));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return new Vector2(found.Used, found.Top);
    }

    /// <summary>
    /// Takes over pixels painted apart, with their top left corner at a place. A page of one picture keeps them as its
    /// own, so that a large picture is not held twice while it is copied; on other pages they are copied and freed.
    /// </summary>
    public void Take(SKBitmap painted, Vector2 corner)
    {
        if (IsAlone && pixels is null && !pixelsLetGo && corner == Vector2.Zero
            && painted.Info.Equals(info) && painted.RowBytes == info.RowBytes)
        {
            pixels = painted;
            return;
        }

        Write(painted, corner);
        painted.Dispose();
    }

    // Copies pixels of the same kind onto the page, with their top left corner at a place.
    private void Write(SKBitmap source, Vector2 corner)
    {
        var (x, y, width) = ((int)corner.X, (int)corner.Y, source.Width * 4);
        var from = source.GetPixelSpan();
        var target = Pixels;
        var to = target.GetPixelSpan();
        for (var row = 0; row < source.Height; row++)
            from.Slice(row * source.RowBytes, width).CopyTo(to.Slice((y + row) * target.RowBytes + x * 4, width));
    }

    /// <summary>A canvas on the page's pixels. Forget the image first; canvases on areas apart may be used at once.</summary>
    public SKCanvas Canvas() => new(Pixels);

    public void Dispose()
    {
        ForgetImage();
        brush.Dispose();
        pixels?.Dispose();
        pixels = null;
    }

    // Only the setter of the brush's shader is used: its getter hands out a reference that holds the image, and with
    // it the image's texture, until the collector finalises it.
    private void Show(SKImage shown)
    {
        image = shown;
        using var shader = shown.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        brush.Shader = shader;
    }

    private SKBitmap Pixels => pixels ?? (pixelsLetGo
        ? throw new InvalidOperationException("The page is only a texture now.")
        : pixels = Blank(info));

    private static SKBitmap Blank(SKImageInfo info)
    {
        var blank = new SKBitmap(info);
        blank.Erase(SKColors.Transparent);
        return blank;
    }

    // Skia sends an image over pixels that may still change to the graphics card anew at every draw, a whole page
    // each time, so given a GPU the page is sent once as a texture of its own. Should the upload fail, the page is
    // drawn from its pixels, and sent again in the next frame.
    private SKImage Image(GRContext? gpu)
    {
        var raster = SKImage.FromPixels(info, Pixels.GetPixels());
        if (gpu is null || raster.ToTextureImage(gpu) is not { } texture)
            return raster;

        raster.Dispose();
        return texture;
    }

    /// <summary>Lets the next use of the brush see what has been painted since.</summary>
    public void ForgetImage()
    {
        brush.Shader = null;
        image?.Dispose();
        image = null;
    }
}
