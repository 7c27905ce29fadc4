using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Tamberwick.Desktop.Startup;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>A window's OpenGL frame buffer as a Skia canvas.</summary>
internal sealed unsafe class GlScreen : IDisposable
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    // Textures that no frame has drawn for a second, such as the one that a page of the atlas had before it changed, are
    // freed rather than kept for reuse until the cache's limit: with software OpenGL each is ordinary memory.
    private const long UnusedMilliseconds = 1000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRGlInterface functions;
    private readonly GRContext skia;
    private readonly bool waitsForRefresh;
    private GRBackendRenderTarget? frameBuffer;
    private SKSurface? surface;

    public GlScreen(SDL_Window* window, bool waitsForRefresh)
    {
        this.window = window;
        this.waitsForRefresh = waitsForRefresh;
        gl = window != null ? SDL_GL_CreateContext(window) : null;
        if (gl == null)
            throw NoOpenGl(SDL_GetError());

        // Under X11 every name resolves, also those of EGL, and Skia crashes when it calls one of them.
        functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw NoOpenGl("the driver lacks functions");
        skia = GRContext.CreateGl(functions) ?? throw NoOpenGl("the driver is too old");
        SDL_GL_SetSwapInterval(waitsForRefresh ? 1 : 0);
    }

    /// <summary>What draws on the frame buffer, and keeps the textures.</summary>
    public GRContext Gpu => skia;

    /// <summary>What the driver calls itself, for the log.</summary>
    public string Name => Marshal.PtrToStringUTF8(
        ((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(GlRenderer)) ?? "OpenGL";

    /// <summary>States what the frame buffer needs. Call it before the window is made.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public SKCanvas CanvasOfSize(int width, int height)
    {
        if (surface is null || frameBuffer?.Size != new SKSizeI(width, height))
        {
            ReleaseSurface();
            var format = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            frameBuffer = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, format);
            surface = SKSurface.Create(skia, frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw NoOpenGl($"it cannot draw {width}x{height} pixels");
        }

        return surface.Canvas;
    }

    // When no refresh holds the frame back, waiting for the driver keeps it from queueing up work.
    public void Present()
    {
        skia.Flush(submit: true, synchronous: !waitsForRefresh);
        SDL_GL_SwapWindow(window);
        skia.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        ReleaseSurface();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private static StartupException NoOpenGl(string? reason) =>
        new($"Tamberwick needs OpenGL, which does not work on this display ({reason?.TrimEnd('.')}).");

    private void ReleaseSurface()
    {
        surface?.Dispose();
        frameBuffer?.Dispose();
    }
}
