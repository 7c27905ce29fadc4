using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>
/// One texture of the atlas, filled in shelves of similar height. It is painted in pixels of its own until a GPU first
/// draws it; from then on it is a surface there, and what is painted later is drawn onto it a sprite at a time, so that
/// the page is neither held twice nor sent to the graphics card whole again whenever it changes.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    // Keeps a neighbour's pixels out of a sprite's smoothed edge.
    private const int Gap = 2;

    // Copies a sprite onto its area as it is, as pages are drawn on the app's own thread alone.
    private static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly SKPaint brush = new();
    private readonly SKImageInfo info;
    private readonly Lock pixelsGate = new();
    private SKBitmap? pixels;
    private SKSurface? surface;
    private SKImage? image;
    private int unpainted;

    /// <param name="alone">Whether the page holds one picture only, too large to share a page.</param>
    public AtlasPage(int width, int height, bool alone = false)
    {
        IsAlone = alone;
        info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public long LastUsed { get; set; }

    public int Bytes => info.BytesSize;

    /// <summary>Whether the page holds one picture only, too large to share a page.</summary>
    public bool IsAlone { get; }

    /// <summary>Whether the page is on the graphics card.</summary>
    public bool IsOnGpu => surface is not null;

    /// <summary>
    /// A paint that samples the page as it is now. Given a GPU, the page moves there. Without one, as for a picture
    /// taken without a window, it is drawn from its pixels.
    /// </summary>
    public SKPaint BrushOn(GRContext? gpu)
    {
        if (gpu is not null && surface is null)
        {
            ForgetImage();
            MoveOnto(gpu);
        }

        if (image is null)
            Show(surface?.Snapshot() ?? SKImage.FromPixels(info, Pixels.GetPixels()));
        return brush;
    }

    /// <summary>Whether sprites placed on the page are still to be painted.</summary>
    public bool IsPainting => Volatile.Read(ref unpainted) > 0;

    /// <summary>Counts a sprite placed on the page, which keeps the page from the budget until it is painted.</summary>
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
    /// Takes over pixels painted apart, with their top left corner at a place. Given a GPU, they are drawn onto the
    /// page there. Otherwise a page of one picture keeps them as its own, so that a large picture is not held twice
    /// while it is copied; on other pages they are copied and freed.
    /// </summary>
    public void Take(SKBitmap painted, Vector2 corner, GRContext? gpu)
    {
        if (gpu is not null && (surface is not null || MoveOnto(gpu)))
        {
            Send(painted, corner);
            return;
        }

        if (IsAlone && pixels is null && corner == Vector2.Zero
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

    /// <summary>
    /// A canvas on the page's pixels, before it has moved to a GPU. Forget the image first; canvases on areas apart may
    /// be used at once.
    /// </summary>
    public SKCanvas Canvas() => new(Pixels);

    public void Dispose()
    {
        ForgetImage();
        brush.Dispose();
        surface?.Dispose();
        surface = null;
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

    // Made when first wanted, by whichever of the painters sharing the page comes first.
    private SKBitmap Pixels
    {
        get
        {
            lock (pixelsGate)
            {
                if (surface is not null)
                    throw new InvalidOperationException("The page is on the GPU now.");
                if (pixels is null)
                {
                    pixels = new SKBitmap(info);
                    pixels.Erase(SKColors.Transparent);
                }

                return pixels;
            }
        }
    }

    // Skia sends an image over pixels that may still change to the graphics card anew at every draw, a whole page
    // each time, so the page becomes a surface there and lets its own pixels go, which would otherwise be held twice,
    // once by the page and once by the driver. Should that fail, the page stays in its pixels and tries again when
    // next drawn.
    private bool MoveOnto(GRContext gpu)
    {
        if (SKSurface.Create(gpu, budgeted: true, info) is not { } made)
            return false;

        made.Canvas.Clear(SKColors.Transparent);
        (var own, pixels, surface) = (pixels, null, made);
        if (own is not null)
            Send(own, Vector2.Zero);
        return true;
    }

    // Draws pixels onto the page on the GPU and lets them go. Skia keeps them until they have been sent; immutable,
    // they need not be copied for it first.
    private void Send(SKBitmap sent, Vector2 corner)
    {
        sent.SetImmutable();
        surface!.Canvas.DrawBitmap(sent, corner.X, corner.Y, default, copy);
        sent.Dispose();
    }

    /// <summary>
    /// Lets the next use of the brush see what has been painted since. On a GPU, forget the image before drawing onto
    /// the page, or Skia copies the whole page to keep the image as it was.
    /// </summary>
    public void ForgetImage()
    {
        brush.Shader = null;
        image?.Dispose();
        image = null;
    }
}
