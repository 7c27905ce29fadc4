using SkiaSharp;

namespace Tamberwick.Engine.Graphics;

/// <summary>One texture of the atlas, filled in shelves of similar height.</summary>
internal sealed class AtlasPage : IDisposable
{
    // Keeps a neighbour's pixels out of a sprite's smoothed edge.
    private const int Gap = 2;

    private readonly SKBitmap pixels;
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly SKPaint brush = new();
    private SKImage? image;

    public AtlasPage(int width, int height)
    {
        pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        pixels.Erase(SKColors.Transparent);
    }

    public long LastUsed { get; set; }

    public int Bytes => pixels.ByteCount;

    /// <summary>A paint that samples the page as it is now.</summary>
    public SKPaint Brush
    {
        get
        {
            if (image is null)
            {
                image = SKImage.FromPixels(pixels.Info, pixels.GetPixels());
                using var shader = image.ToShader(
                    SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
                brush.Shader = shader;
            }

            return brush;
        }
    }

    /// <summary>The top left corner of a free area, or null when the page has none of that size.</summary>
    public Vector2? Allocate(int width, int height)
    {
        (width, height) = (width + Gap, height + Gap);
        var index = shelves.FindIndex(shelf =>
            height <= shelf.Height && shelf.Height <= height * 1.3f + 8 && shelf.Used + width <= pixels.Width);
        if (index < 0)
        {
            var top = shelves.Count > 0 ? shelves[^1].Top + shelves[^1].Height : Gap;
            if (top + height > pixels.Height)
                return null;
            index = shelves.Count;
            shelves.Add((top, height, Gap));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return new Vector2(found.Used, found.Top);
    }

    /// <summary>Copies pixels of the same kind onto the page, with their top left corner at a place.</summary>
    public void Write(SKBitmap source, Vector2 corner)
    {
        var (x, y, width) = ((int)corner.X, (int)corner.Y, source.Width * 4);
        var from = source.GetPixelSpan();
        var to = pixels.GetPixelSpan();
        for (var row = 0; row < source.Height; row++)
            from.Slice(row * source.RowBytes, width).CopyTo(to.Slice((y + row) * pixels.RowBytes + x * 4, width));
    }

    /// <summary>A canvas on the page's pixels. Forget the image first; canvases on areas apart may be used at once.</summary>
    public SKCanvas Canvas() => new(pixels);

    public void Dispose()
    {
        ForgetImage();
        brush.Dispose();
        pixels.Dispose();
    }

    /// <summary>Lets the next use of the brush see what has been painted since.</summary>
    public void ForgetImage()
    {
        brush.Shader = null;
        image?.Dispose();
        image = null;
    }
}
