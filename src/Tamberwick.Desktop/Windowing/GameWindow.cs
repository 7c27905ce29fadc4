using System.Drawing;
using SDL;
using SkiaSharp;
using Tamberwick.Desktop.Startup;
using Tamberwick.Engine;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>The window: it tells an app what the player does, and shows its stage.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly GlScreen screen;
    private readonly Renderer renderer;
    private readonly PointerInput pointerInput = new();
    private Task<SKBitmap>? icon;

    /// <param name="waitsForRefresh">Whether <see cref="Draw"/> waits for the display; off, it can be timed.</param>
    public GameWindow(Size size, bool fullscreen = false, bool waitsForRefresh = true)
    {
        NativeHeap.KeepSmall();
        StartVideo();
        GlScreen.AskForFormat();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow("Tamberwick", size.Width, size.Height, flags);
        screen = new GlScreen(window, waitsForRefresh);
        renderer = new Renderer(screen.Gpu, bakesInBackground: true);
        SDL_SetWindowMinimumSize(window, SmallestSize.Width, SmallestSize.Height);
        SDL_SetWindowFullscreen(window, fullscreen);
        SDL_ShowWindow(window);
    }

    public static Size UsualSize => new(1280, 720);
    public static Size SmallestSize => new(320, 180);

    public string GraphicsName => screen.Name;

    public bool IsMinimised => Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The frames a second of the display that the window is on.</summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) is var mode && mode != null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : 60;

    private Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Gives the window an icon, painted on a worker while the first frames are built.</summary>
    public void SetIcon(Sprite picture) => icon = Task.Run(() => picture.ToBitmap(IconSize, IconSize));

    /// <summary>Hands the app all that has happened to the window since the last call.</summary>
    public void DeliverEvents(App app)
    {
        TakeIcon();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    app.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    pointerInput.Cancel(app.Pointer);
                    app.Pause();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F11:
                    if (!happened.key.repeat)
                        SDL_SetWindowFullscreen(window, !Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
                    break;
                default:
                    pointerInput.Report(happened, app.Pointer, Viewport, SDL_GetWindowPixelDensity(window));
                    break;
            }
        }
    }

    /// <summary>Sleeps until something happens to the window, or the time is up.</summary>
    public void WaitForEvents(TimeSpan atMost) => SDL_WaitEventTimeout(null, (int)atMost.TotalMilliseconds);

    /// <summary>Shows the stage of the app that ran last.</summary>
    public void Draw()
    {
        // Nothing shows yet of a scene built behind the shut iris, so it is first drawn in the next frame, and the one
        // frame does not both build it and draw it.
        if (Stage.Current.HasJustLoaded && SceneTransition.IsShut)
            return;

        var viewport = Viewport;
        renderer.Draw(screen.CanvasOfSize(viewport.WindowWidth, viewport.WindowHeight), viewport);
        screen.Present();

        // Once the first frame is up, the drawings of the scenes to come are read while the player looks at it. A
        // level's field is a whole screen's drawing, and a run shows one of them: each is read when its level is built.
        _ = Art.PrepareAll(name => !name.StartsWith("fields/", StringComparison.Ordinal));
    }

    public void Hide() => SDL_HideWindow(window);

    private void TakeIcon()
    {
        if (icon is not { IsCompleted: true } painted)
            return;

        icon = null;
        using var pixels = painted.GetAwaiter().GetResult();
        var surface =
            SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        renderer.Dispose();
        screen.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Tamberwick", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "tamberwick");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // With XInput2 a quick tap arrives twice under window managers that replay clicks. X11 still turns touch into
        // clicks without it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Trying Wayland where there can be none only prints a complaint.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);

        // Without a display SDL falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("Tamberwick needs a display to open its window on, and found none.");
    }

    private bool Is(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
